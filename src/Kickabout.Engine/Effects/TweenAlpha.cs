using Kickabout.Engine.UI;

namespace Kickabout.Engine.Effects;

/// <summary>
/// Fades its object's interface: the <see cref="UiGroup"/> alpha when it has a group (the whole branch fades),
/// otherwise the alpha of its image's colour, otherwise of its text's colour.
/// </summary>
public sealed class TweenAlpha : Tween<float>
{
    protected override float Lerp(float from, float to, float progress) => from + (to - from) * progress;

    protected override void Set(float value)
    {
        if (GetComponent<UiGroup>() is { } group) group.Alpha = Math.Clamp(value, 0f, 1f);
        else if (GetComponent<UiImage>() is { } image) image.Color = image.Color with { A = ToByte(value) };
        else if (GetComponent<UiText>() is { } text) text.Color = text.Color with { A = ToByte(value) };
    }

    private static byte ToByte(float alpha) => (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
}
