using System.Numerics;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>The match interface's pictures: glossy round buttons, their icons, the stick and the rings, painted once.</summary>
internal static class HudArt
{
    private const int DiscSize = 256;
    private const int IconSize = 128;
    private static readonly Color Ink = Color.Hex("#13214D");

    private static readonly Texture2D ring = Painted("hud_ring", DiscSize, PaintRing);
    private static readonly Texture2D stickBase = Painted("hud_stick_base", DiscSize, PaintStickBase);
    private static readonly Texture2D stickKnob = Painted("hud_stick_knob", DiscSize, PaintStickKnob);
    private static readonly Texture2D bolt = Painted("hud_bolt", IconSize, PaintBolt);
    private static readonly Texture2D home = Painted("hud_home", IconSize, PaintHome);

    /// <summary>A white ring a tenth of its size thick, tinted by the image's colour.</summary>
    public static Texture2D Ring => ring;

    /// <summary>The stick's base: a faint disc inside a ring, with a chevron at each quarter.</summary>
    public static Texture2D StickBase => stickBase;

    /// <summary>The stick's knob: a white ball with a soft shade and a rim.</summary>
    public static Texture2D StickKnob => stickKnob;

    /// <summary>A white lightning bolt with a dark outline.</summary>
    public static Texture2D Bolt => bolt;

    /// <summary>A white house with a dark outline.</summary>
    public static Texture2D Home => home;

    /// <summary>A glossy disc of <paramref name="color"/> with a darker rim, for round buttons.</summary>
    public static Texture2D Disc(string name, Color color) => Painted($"disc_{name}", DiscSize, p =>
    {
        var c = V(128f, 128f);
        p.FillCircle(c, 126f, Paint.Linear(c - V(0f, 126f), c + V(0f, 126f), color.Darker(0.05f), color.Darker(0.45f)));
        p.FillCircle(c - V(0f, 5f), 112f, Paint.Linear(c - V(0f, 117f), c + V(0f, 107f), color.Lighter(0.3f), color.Darker(0.08f)));
        p.Blend = BlendMode.Atop;
        p.FillEllipse(c - V(0f, 58f), V(78f, 42f), Paint.Linear(c - V(0f, 100f), c - V(0f, 16f), Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0f)));
        p.Blend = BlendMode.Over;
    });

    /// <summary>The flag shown before a side's team is known: a slate cloth with the ball in the middle.</summary>
    public static Texture2D UnknownFlag(Texture2D ball)
    {
        const int w = 96, h = 64;
        var p = Canvas("flag_unknown", w, h);
        p.FillRoundedRect(1f, 1f, w - 2f, h - 2f, 9f, Paint.Linear(V(0f, 0f), V(0f, h), Color.Hex("#8FA3C7"), Color.Hex("#5E739C")));
        p.DrawImage(ball, w / 2f - 22f, h / 2f - 22f, 44f, 44f, 0.9f);
        p.StrokeRoundedRect(2f, 2f, w - 4f, h - 4f, 8f, 2f, Color.Black.WithAlpha(0.18f));
        p.ExtendEdgeColour();
        return p.Target;
    }

    private static void PaintRing(Painter p) => p.FillRing(V(128f, 128f), 126f, 101f, Color.White);

    private static void PaintStickBase(Painter p)
    {
        var c = V(128f, 128f);
        p.FillCircle(c, 120f, Paint.Radial(c, 120f, Color.White.WithAlpha(0.08f), Color.White.WithAlpha(0.26f)));
        p.FillRing(c, 126f, 116f, Color.White.WithAlpha(0.85f));
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var angle = quarter * MathF.PI / 2f;
            var along = V(MathF.Cos(angle), MathF.Sin(angle));
            var across = V(-along.Y, along.X);
            var tip = c + along * 100f;
            p.FillPolygon([tip, tip - along * 16f + across * 16f, tip - along * 16f - across * 16f], Color.White.WithAlpha(0.7f));
        }
    }

    private static void PaintStickKnob(Painter p)
    {
        var c = V(128f, 128f);
        p.FillCircle(c, 124f, Paint.Linear(c - V(0f, 124f), c + V(0f, 124f), Color.Hex("#DDE5F5"), Color.Hex("#8C9CC0")));
        p.FillCircle(c - V(0f, 6f), 108f, Paint.Radial(c - V(30f, 50f), 170f, Color.White, Color.Hex("#C9D4EC")));
        p.Blend = BlendMode.Atop;
        p.FillEllipse(c - V(18f, 52f), V(54f, 30f), Color.White.WithAlpha(0.6f), -0.35f);
        p.Blend = BlendMode.Over;
    }

    private static void PaintBolt(Painter p)
    {
        p.FillPolygon([V(74f, 10f), V(34f, 70f), V(60f, 70f), V(48f, 118f), V(96f, 50f), V(70f, 50f), V(86f, 10f)],
            Paint.Linear(V(0f, 10f), V(0f, 118f), Color.White, Color.Hex("#FFF1B8")));
        p.Outline(Ink, 5f);
    }

    private static void PaintHome(Painter p)
    {
        p.FillPolygon([V(64f, 16f), V(114f, 62f), V(102f, 62f), V(102f, 108f), V(26f, 108f), V(26f, 62f), V(14f, 62f)], Color.White);
        p.Blend = BlendMode.Erase;
        p.FillRoundedRect(53f, 76f, 22f, 32f, 5f, Color.White);
        p.Blend = BlendMode.Over;
        p.Outline(Ink, 5f);
    }

    /// <summary>
    /// A square picture painted the first time it is needed, its edge colour carried into the clear pixels round it;
    /// as it never changes, its pixels go once the window holds it.
    /// </summary>
    private static Texture2D Painted(string name, int size, Action<Painter> paint) => Texture2D.OnDemand(name, size, size, () =>
    {
        var p = Canvas(name, size, size);
        paint(p);
        p.ExtendEdgeColour();
        return p.Target;
    });
}
