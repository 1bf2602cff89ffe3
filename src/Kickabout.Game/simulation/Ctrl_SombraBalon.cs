using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Simulation;

/// <summary>The ball's shadow on the grass: under the ball at its own height, wider the higher the ball flies, shown while the ball is.</summary>
public sealed class Ctrl_SombraBalon : Component
{
    /// <summary>The ball's height at rest on the grass, where the shadow has its own size.</summary>
    public const float AlturaReposo = PitchLayout.GrassHeight + PitchLayout.BallRadius;

    private const float CrecePorUnidad = 0.125f;

    public MeshRenderer img = null!;

    protected override void LateUpdate()
    {
        if (Ctrl_Bola.Instance is not { } bola) return;
        var ball = bola.Transform.Position;
        Transform.Position = new Vector3(ball.X, Transform.Position.Y, ball.Z);
        Transform.LocalScale = Vector3.One * (1 + (ball.Y - AlturaReposo) * CrecePorUnidad);
        img.Enabled = bola.mrBola.Enabled;
    }
}
