/*
 * Draws five 64 × 64 marks from point lists, each wrapped in a Lazy, so a mark is painted at the
 * first read of its property and that same texture is handed out from then on. The properties only
 * read the lazies; Mark does the painting for them.
 */
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>The menu panels' small white marks, tinted by their image's colour: the chosen item's tick, the rise and fall arrows, the choosers' chevrons.</summary>
public static class PanelArt
{
    private const int Size = 64;

    private static readonly Lazy<Texture2D> tick = new(() => Mark("panel_tick", [V(10f, 34f), V(20f, 24f), V(28f, 32f), V(46f, 12f), V(56f, 22f), V(28f, 52f)]));
    private static readonly Lazy<Texture2D> up = new(() => Mark("panel_up", [V(32f, 8f), V(58f, 40f), V(42f, 40f), V(42f, 58f), V(22f, 58f), V(22f, 40f), V(6f, 40f)]));
    /// <summary>
    /// The outline of up with each y replaced by 64 - y, so the tip moves from y 8 to y 56; change
    /// the two together.
    /// </summary>
    private static readonly Lazy<Texture2D> down = new(() => Mark("panel_down", [V(32f, 56f), V(6f, 24f), V(22f, 24f), V(22f, 6f), V(42f, 6f), V(42f, 24f), V(58f, 24f)]));
    private static readonly Lazy<Texture2D> back = new(() => Mark("panel_back", [V(40f, 8f), V(50f, 18f), V(36f, 32f), V(50f, 46f), V(40f, 56f), V(16f, 32f)]));
    /// <summary>
    /// Mirrors back in the same way with 64 - x: the tip goes from x 16 to x 48.
    /// </summary>
    private static readonly Lazy<Texture2D> forward = new(() => Mark("panel_forward", [V(24f, 8f), V(48f, 32f), V(24f, 56f), V(14f, 46f), V(28f, 32f), V(14f, 18f)]));

    public static Texture2D Tick => tick.Value;

    public static Texture2D ArrowUp => up.Value;

    public static Texture2D ArrowDown => down.Value;

    public static Texture2D ChevronBack => back.Value;

    public static Texture2D ChevronForward => forward.Value;

    private static Texture2D Mark(string name, System.Numerics.Vector2[] outline)
    {
        var p = Canvas(name, Size, Size);
        p.FillPolygon(outline, Color.White);
        p.ExtendEdgeColour();
        return p.Target;
    }
}
