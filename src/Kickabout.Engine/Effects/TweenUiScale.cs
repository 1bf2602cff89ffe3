using Kickabout.Engine.UI;

namespace Kickabout.Engine.Effects;

/// <summary>Scales its interface rectangle about its pivot (<see cref="UiRect.Scale"/>), for pops and pulses.</summary>
public sealed class TweenUiScale : Tween<float>
{
    protected override float Lerp(float from, float to, float progress) => from + (to - from) * progress;

    protected override void Set(float value)
    {
        if (GetComponent<UiRect>() is { } rect) rect.Scale = value;
    }
}
