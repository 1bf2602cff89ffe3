using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Simulation;
using Kickabout.Net.Motion;

namespace Kickabout.Game.Content.Ball;

/// <summary>
/// The match ball: a light, bouncy sphere that the host simulates and the clients follow, in the catalogue's first
/// skin until the local player's is put on, with its trail, its golden goal burst and its shadow on the grass.
/// </summary>
internal static class BallTemplate
{
    // Light and lively: a touch at full speed pops it up, a bounce keeps three quarters of its speed, and the air
    // slows it a little; rolling, its spin is what wears down, so a firm pass rolls a third of the pitch and stops.
    public const float Mass = 0.6f;
    public const float Bounciness = 0.75f;
    public const float Friction = 0.5f;
    public const float Drag = 0.02f;
    public const float AngularDrag = 1.5f;

    private static readonly Lazy<Mesh> Sphere = new(() => Primitives.Sphere(PitchLayout.BallRadius, 32, 20));

    public static void Build(GameObject o, Catalogue catalogue)
    {
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = PitchLayout.BallRadius;
        sphere.Bounciness = Bounciness;
        sphere.Friction = Friction;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = Drag;
        body.AngularDrag = AngularDrag;
        o.AddComponent<NetworkRigidbody>();

        var bola = o.AddComponent<Ctrl_Bola>();
        bola.mrBola = o.AddComponent<MeshRenderer>();
        bola.mrBola.Mesh = Sphere.Value;
        bola.mrBola.Material = catalogue.Pelotas[0].material;
        bola.trail = BallEffects.Trail(o);
        bola.goPartGold = BallEffects.GoldBurst(o.Transform);
        bola.lAudioGolpes = SoundBank.Instance.BallHits;
        bola.sombra = BallShadow.Create(o.Runtime);
    }
}
