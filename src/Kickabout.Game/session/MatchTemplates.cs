using System.Numerics;
using Kickabout.Engine.Navigation;
using Kickabout.Engine.Physics;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Ball;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Content.PowerUps;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Simulation;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;

namespace Kickabout.Game.Session;

/// <summary>
/// The networked templates of a match, registered in the same order on every device: the footballer, the chibi
/// figure scaled to the pitch (about 5.6 units tall) on an upright capsule, running at 20 units/s, with a touch volume
/// a little larger that tells the ball it was touched, and its power-up effects; then the ball, the power-up pickup and
/// the turtle shell.
/// </summary>
public static class MatchTemplates
{
    public const float EscalaFigura = 3.6f;
    public const float AlturaJugador = 5.6f;
    public const float RadioJugador = 1.35f;

    /// <summary>The bot's running speed and how fast it gets there or stops.</summary>
    public const float VelocidadBot = 20;
    public const float AceleracionBot = 80;

    /// <summary>How much the touch volume reaches beyond the footballer's capsule all round.</summary>
    private const float AlcanceToque = 0.35f;

    public static NetworkPrefabTable Create(Catalogue catalogue, out NetworkPrefab player, out NetworkPrefab ball, out NetworkPrefab powerUp)
    {
        var table = new NetworkPrefabTable();
        NetworkPrefab? shell = null;
        player = table.Add("Player", o => BuildPlayer(o, catalogue, shell));
        ball = table.Add("Ball", o => BallTemplate.Build(o, catalogue));
        powerUp = table.Add("PowerUp", o => PickupTemplate.Build(o, catalogue));
        shell = table.Add("Tortuga", ShellTemplate.Build);
        return table;
    }

    private static void BuildPlayer(Engine.Core.GameObject o, Catalogue catalogue, NetworkPrefab? shell)
    {
        // A shell that reaches the body before the touch volume still hits the footballer.
        o.Tag = MatchTags.Player;
        var capsule = o.AddComponent<CharacterCollider>();
        capsule.Radius = RadioJugador;
        capsule.Height = AlturaJugador;
        capsule.StaysLevel = true;
        // Just clear of the grass, which is solid for the ball: the footballers run without gravity.
        capsule.Center = new Vector3(0, AlturaJugador / 2 + 0.1f, 0);

        // The footballers run on the grass plane without gravity, just clear of the ground the ball rolls on.
        var mover = o.AddComponent<NetworkCharacterController>();
        mover.Gravity = 0;
        mover.Acceleration = 120;
        mover.Braking = 10;
        mover.MaxSpeed = 20;
        mover.RotationSpeed = 15;

        var touch = new Engine.Core.GameObject(o.Runtime, "Toque", o.Transform) { Tag = MatchTags.Player };
        var volume = touch.AddComponent<CapsuleCollider>();
        volume.IsTrigger = true;
        volume.Radius = RadioJugador + AlcanceToque;
        volume.Height = AlturaJugador + 2 * AlcanceToque;
        volume.Center = capsule.Center;

        // The bot's legs and brain, switched on only for the bot.
        var agent = o.AddComponent<NavigationAgent>();
        agent.Speed = VelocidadBot;
        agent.Acceleration = AceleracionBot;
        agent.AngularSpeed = 720;
        agent.Radius = RadioJugador;
        agent.Enabled = false;
        o.AddComponent<Ctrl_IA>().Enabled = false;

        var player = o.AddComponent<Ctrl_Player>();
        var figure = FigureBuilder.Build(o.Transform, "Figura", catalogue);
        figure.Root.Transform.LocalScale = Vector3.One * EscalaFigura;
        player.goPlayer = figure.Model;
        player.anim = figure.Animator;
        player.lSkinMeshR = figure.KitRenderers;
        player.lGoEyes = figure.Eyes;
        player.goCamPersonal = CloseUp(o);
        player.pfTortuga = shell;
        player.partMareado = PowerUpLooks.Stunned(o.Transform);
        player.partVelocidad = PowerUpLooks.Speed(o.Transform);
        player.partFuerza = PowerUpLooks.Strength(o.Transform);
    }

    /// <summary>
    /// The scorer's close-up: a view in front of the footballer that wins over the broadcast views while shown, with the
    /// footballer low on the left, clear of the goal banner.
    /// </summary>
    private static Engine.Core.GameObject CloseUp(Engine.Core.GameObject player)
    {
        var o = new Engine.Core.GameObject(player.Runtime, "CamPersonal", player.Transform);
        o.SetActive(false);
        o.Transform.LocalPosition = new Vector3(2, 4, 25);
        o.Transform.LocalRotation = Engine.Core.Transform.LookRotation(new Vector3(-4f, 8f, 0) - o.Transform.LocalPosition, Vector3.UnitY);
        var view = o.AddComponent<VirtualCamera>();
        view.FieldOfView = 38;
        view.Priority = 10;
        return o;
    }
}
