using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Ball;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Content.Practice;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Simulation;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;

namespace Kickabout.Game.Session;

/// <summary>
/// The practice pitch's networked templates, the same on every device: the physics-body footballer, then the match
/// ball. The footballer is the match's chibi figure, as tall and as wide, on an upright capsule body that glides just
/// over the grass and the banks at the boards' foot without gravity, pushed by the forces of its tick step.
/// </summary>
public static class PracticeTemplates
{
    /// <summary>
    /// Heavy enough to send the ball off its body like a firm shot. A full deflection's 2000 adds 2.2 units/s a tick
    /// and the drag takes a tenth of the speed a tick: they balance at the match's running speed of 20 units/s, most of
    /// it reached, and lost again, within half a second.
    /// </summary>
    public const float Masa = 15;

    public const float Arrastre = 6;

    /// <summary>How far the body's capsule stays clear of the grass: above the banks, so it glides over them.</summary>
    public const float Holgura = PitchLayout.BankHeight + 0.3f;

    /// <summary>Where the aiming arrow starts: at the footballer's waist.</summary>
    private const float AlturaFlecha = MatchTemplates.AlturaJugador * 0.45f;

    private const float AlcanceToque = 0.35f;

    public static NetworkPrefabTable Create(Catalogue catalogue, out NetworkPrefab player, out NetworkPrefab ball)
    {
        var table = new NetworkPrefabTable();
        player = table.Add("PlayerPx", o => BuildPlayer(o, catalogue));
        ball = table.Add("Ball", o => BallTemplate.Build(o, catalogue));
        return table;
    }

    private static void BuildPlayer(GameObject o, Catalogue catalogue)
    {
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = MatchTemplates.RadioJugador;
        capsule.Height = MatchTemplates.AlturaJugador - Holgura;
        capsule.Center = new Vector3(0, Holgura + capsule.Height / 2, 0);
        var body = o.AddComponent<Rigidbody>();
        body.Mass = Masa;
        body.Drag = Arrastre;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        o.AddComponent<NetworkRigidbody>();

        // The volume by which the ball knows it was touched, and sounds.
        var touch = new GameObject(o.Runtime, "Toque", o.Transform) { Tag = MatchTags.Player };
        var volume = touch.AddComponent<CapsuleCollider>();
        (volume.IsTrigger, volume.Radius, volume.Height, volume.Center) = (true, capsule.Radius + AlcanceToque, capsule.Height + 2 * AlcanceToque, capsule.Center);

        var player = o.AddComponent<Ctrl_PlayerPx>();
        player.figura = FigureBuilder.BuildFigura(o.Transform, "Figura", catalogue);
        player.figura.Transform.LocalScale = Vector3.One * MatchTemplates.EscalaFigura;
        // Facing the +X goal, as side 1 does at a kick-off, until it runs.
        player.figura.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var arrow = o.AddComponent<Ctrl_FlechaTirar>();
        arrow.imgFlecha = AimArrow.Create(o.Transform);
        arrow.alturaFlecha = AlturaFlecha;
    }
}
