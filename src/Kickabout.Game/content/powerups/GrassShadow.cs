using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>Keeps its object flat on the grass straight under its parent, unturned, smaller the higher the parent floats.</summary>
internal sealed class GrassShadow : Component
{
    /// <summary>Just above the grass and its markings.</summary>
    private const float Height = PitchLayout.GrassHeight + 0.03f;

    /// <summary>The shadow's width when its parent floats at <see cref="restHeight"/> over the grass.</summary>
    public float width = 1f;

    public float restHeight = 2.3f;

    protected override void LateUpdate()
    {
        if (Transform.Parent is not { } parent) return;
        var above = parent.Position;
        Transform.Position = new Vector3(above.X, Height, above.Z);
        Transform.Rotation = Quaternion.Identity;
        var lift = MathF.Max(0f, above.Y - Height);
        Transform.LocalScale = Vector3.One * width * Math.Clamp(restHeight / MathF.Max(lift, 0.01f), 0.6f, 1.4f);
    }
}
