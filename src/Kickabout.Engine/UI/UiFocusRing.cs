using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.UI;

/// <summary>
/// The ring around the focused button: a light band between two dark edges, a little outside the button, so it reads
/// on light and dark buttons and backgrounds alike. It hangs under the button, so it dips and grows with it, and
/// breathes gently on the real clock (it shows over a paused game too).
/// </summary>
public sealed class UiFocusRing : Component
{
    /// <summary>How far the ring's outer edge lies outside the button, in canvas units.</summary>
    public const float Margin = 12;

    private const float EdgeWidth = 2;
    private const float BandWidth = 5;
    private const float PixelsPerUnit = 2;
    private const float BreathPeriod = 1.2f;
    private const float BreathGrowth = 0.025f;

    private readonly Dictionary<(int Width, int Height, int Radius), Texture2D> pictures = new();
    private UiImage image = null!;
    private UiRect rect = null!;

    public Color Band { get; set; } = Color.White;

    public Color Edge { get; set; } = new(16, 22, 46, 230);

    internal static UiFocusRing Create(GameObject button)
    {
        var o = new GameObject(button.Runtime, "FocusRing", button.Transform);
        var ring = o.AddComponent<UiFocusRing>();
        ring.rect = o.AddComponent<UiRect>().Fill(-Margin);
        ring.image = o.AddComponent<UiImage>();
        return ring;
    }

    /// <summary>Puts the ring round <paramref name="button"/>, whose box is <paramref name="box"/>.</summary>
    internal void Surround(UiButton button, UiBox box)
    {
        if (Transform.Parent != button.Transform) Transform.SetParent(button.Transform);
        var size = box.Size / box.Scale + new Vector2(2 * Margin);
        var radius = (button.GetComponent<UiImage>()?.CornerRadius ?? 0) + Margin;
        image.Texture = Picture((int)MathF.Round(size.X), (int)MathF.Round(size.Y), (int)MathF.Round(MathF.Min(radius, MathF.Min(size.X, size.Y) / 2)));
        GameObject.SetActive(true);
    }

    protected internal override void Update()
    {
        var phase = Runtime.Clock.UnscaledTime / BreathPeriod * 2 * Math.PI;
        rect.Scale = 1 + BreathGrowth * (float)(1 - Math.Cos(phase)) / 2;
    }

    private Texture2D Picture(int width, int height, int radius)
    {
        if (pictures.TryGetValue((width, height, radius), out var cached)) return cached;
        var texture = new Texture2D($"focus-ring-{width}x{height}", (int)(width * PixelsPerUnit), (int)(height * PixelsPerUnit));
        var painter = new Painter(texture);
        var inset = 0f;
        foreach (var (thickness, colour) in new[] { (EdgeWidth, Edge), (BandWidth, Band), (EdgeWidth, Edge) })
        {
            var middle = (inset + thickness / 2) * PixelsPerUnit;
            painter.StrokeRoundedRect(middle, middle, texture.Width - 2 * middle, texture.Height - 2 * middle,
                MathF.Max(0, radius * PixelsPerUnit - middle), thickness * PixelsPerUnit, colour);
            inset += thickness;
        }

        pictures[(width, height, radius)] = texture;
        return texture;
    }
}
