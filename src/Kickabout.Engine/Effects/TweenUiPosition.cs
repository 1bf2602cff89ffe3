using System.Numerics;
using Kickabout.Engine.UI;

namespace Kickabout.Engine.Effects;

/// <summary>Moves its interface rectangle's <see cref="UiRect.Position"/> (canvas units, y down).</summary>
public sealed class TweenUiPosition : Tween<Vector2>
{
    protected override Vector2 Lerp(Vector2 from, Vector2 to, float progress) => Vector2.Lerp(from, to, progress);

    protected override void Set(Vector2 value)
    {
        if (GetComponent<UiRect>() is { } rect) rect.Position = value;
    }
}
