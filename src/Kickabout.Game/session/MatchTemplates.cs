using System.Numerics;
using Kickabout.Engine.Physics;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Simulation;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;

namespace Kickabout.Game.Session;

/// <summary>
/// The networked templates of a match, registered in the same order on every device. The footballer is the
/// chibi figure scaled to the pitch (about 4.5 units tall) on an upright capsule, running at 20 units/s.
/// </summary>
public static class MatchTemplates
{
    public const float EscalaFigura = 2.9f;
    public const float AlturaJugador = 4.5f;
    public const float RadioJugador = 1.1f;

    public static NetworkPrefabTable Create(Catalogue catalogue, out NetworkPrefab player)
    {
        var table = new NetworkPrefabTable();
        player = table.Add("Player", o => BuildPlayer(o, catalogue));
        return table;
    }

    private static void BuildPlayer(Engine.Core.GameObject o, Catalogue catalogue)
    {
        var capsule = o.AddComponent<CharacterCollider>();
        capsule.Radius = RadioJugador;
        capsule.Height = AlturaJugador;
        // Just clear of the grass, which is solid for the ball: the footballers run without gravity.
        capsule.Center = new Vector3(0, AlturaJugador / 2 + 0.1f, 0);

        // The pitch has no ground collider: the footballers run on the grass plane without gravity.
        var mover = o.AddComponent<NetworkCharacterController>();
        mover.Gravity = 0;
        mover.Acceleration = 120;
        mover.Braking = 10;
        mover.MaxSpeed = 20;
        mover.RotationSpeed = 15;

        var player = o.AddComponent<Ctrl_Player>();
        var figure = FigureBuilder.Build(o.Transform, "Figura", catalogue);
        figure.Root.Transform.LocalScale = Vector3.One * EscalaFigura;
        player.goPlayer = figure.Model;
        player.anim = figure.Animator;
        player.lSkinMeshR = figure.KitRenderers;
        player.lGoEyes = figure.Eyes;
        player.goCamPersonal = CloseUp(o);
    }

    /// <summary>The scorer's close-up: a view in front of the footballer's face that wins over the broadcast views while shown.</summary>
    private static Engine.Core.GameObject CloseUp(Engine.Core.GameObject player)
    {
        var o = new Engine.Core.GameObject(player.Runtime, "CamPersonal", player.Transform);
        o.SetActive(false);
        o.Transform.LocalPosition = new Vector3(2.5f, 4.2f, 11);
        o.Transform.LocalRotation = Engine.Core.Transform.LookRotation(new Vector3(0, 2.6f, 0) - o.Transform.LocalPosition, Vector3.UnitY);
        var view = o.AddComponent<VirtualCamera>();
        view.FieldOfView = 38;
        view.Priority = 10;
        return o;
    }
}
