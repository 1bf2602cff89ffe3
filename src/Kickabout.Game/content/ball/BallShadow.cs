using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Simulation;

namespace Kickabout.Game.Content.Ball;

/// <summary>The ball's shadow: the footballers' soft blot, round and as wide as the ball, lying on the grass.</summary>
internal static class BallShadow
{
    /// <summary>Just above the grass and its markings.</summary>
    public const float Height = PitchLayout.GrassHeight + 0.04f;

    private static readonly Lazy<Mesh> Disc = new(() => Primitives.Plane(2.2f * PitchLayout.BallRadius, 2.2f * PitchLayout.BallRadius));

    /// <summary>A shadow object of its own (not a child of the ball, which spins), on the grass at the centre spot.</summary>
    public static Ctrl_SombraBalon Create(Runtime runtime)
    {
        var o = new GameObject(runtime, "SombraBalon");
        o.SetActive(false);
        o.Transform.Position = new Vector3(0, Height, 0);
        var img = o.AddComponent<MeshRenderer>();
        img.Mesh = Disc.Value;
        img.Material = FigureMaterials.Shadow;
        img.CastsShadow = false;
        var sombra = o.AddComponent<Ctrl_SombraBalon>();
        sombra.img = img;
        o.SetActive(true);
        return sombra;
    }
}
