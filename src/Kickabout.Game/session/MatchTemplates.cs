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
/// figure scaled to the pitch (8.4 units tall, so it reads at a glance from the broadcast view) on an upright capsule,
/// running at 20 units/s, with a touch volume a little larger that tells the ball it was touched, and its power-up
/// effects; then the ball, the power-up pickup and the turtle shell.
/// </summary>
public static class MatchTemplates
{
    public const float EscalaFigura = 5.4f;
    public const float AlturaJugador = 8.4f;
    public const float RadioJugador = 2f;

    /// <summary>
    /// How fast a footballer gets up to its running speed and how hard it brakes when let go: 20 units/s in 0.15 s,
    /// and from there to a standstill in about 0.1 s, so the controls answer at once.
    /// </summary>
    public const float Aceleracion = 133;
    public const float Frenada = 30;

    /// <summary>The bot's running speed and how fast it gets there or stops: the same legs as everyone's.</summary>
    public const float VelocidadBot = 20;
    public const float AceleracionBot = Aceleracion;

    /// <summary>The effects a footballer wears and its close-up view were made for a footballer 5.6 tall.</summary>
    private const float EscalaAdornos = AlturaJugador / 5.6f;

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
        mover.Acceleration = Aceleracion;
        mover.Braking = Frenada;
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
        var adornos = new Engine.Core.GameObject(o.Runtime, "Adornos", o.Transform);
        adornos.Transform.LocalScale = Vector3.One * EscalaAdornos;
        player.partMareado = PowerUpLooks.Stunned(adornos.Transform);
        player.partVelocidad = PowerUpLooks.Speed(adornos.Transform);
        player.partFuerza = PowerUpLooks.Strength(adornos.Transform);
    }

    /// <summary>
    /// The scorer's close-up: a view in front of the footballer and a little to its left that wins over the broadcast
    /// views while shown, with the footballer low on the left, clear of the goal banner. It stands nearer the scorer than
    /// the start point the scorer faces, where the footballer who conceded may be crying.
    /// </summary>
    private static Engine.Core.GameObject CloseUp(Engine.Core.GameObject player)
    {
        var o = new Engine.Core.GameObject(player.Runtime, "CamPersonal", player.Transform);
        o.SetActive(false);
        o.Transform.LocalPosition = new Vector3(-8, 3.5f, 26) * EscalaAdornos;
        o.Transform.LocalRotation = Engine.Core.Transform.LookRotation(new Vector3(-6f, 9f, 0) * EscalaAdornos - o.Transform.LocalPosition, Vector3.UnitY);
        var view = o.AddComponent<VirtualCamera>();
        view.FieldOfView = 38;
        view.Priority = 10;
        return o;
    }
}
