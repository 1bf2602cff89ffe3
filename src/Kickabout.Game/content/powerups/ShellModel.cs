using System.Numerics;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Figure;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// The turtle shell's mesh and picture: a domed carapace of green plates (one on top, two rings of six round it), a
/// cream rim bulging out below and a pale flat underside, 2.44 across and 1.2 high, centred on its origin.
/// </summary>
internal static class ShellModel
{
    private const int Size = 128;

    /// <summary>Rows of the picture: the dome down to <see cref="DomeEnd"/>, the rim from <see cref="RimStart"/>, the underside from <see cref="UndersideStart"/>.</summary>
    private const float DomeEnd = 0.66f;
    private const float RimStart = 0.68f;
    private const float UndersideStart = 0.92f;

    private static readonly Color Seam = Color.Hex("#1F6E36");
    private static readonly Color PlateLight = Color.Hex("#8BE77E");
    private static readonly Color PlateDark = Color.Hex("#36A847");
    private static readonly Color Cream = Color.Hex("#FFF2C2");

    private static readonly Lazy<Mesh> Built = new(BuildMesh);
    private static readonly Lazy<Texture2D> Painted = new(PaintPlates);

    public static Mesh Mesh => Built.Value;

    public static Texture2D Picture => Painted.Value;

    private static Mesh BuildMesh()
    {
        var rings = new List<LatheRing>();
        const int domeRings = 9;
        for (var k = 0; k <= domeRings; k++)
        {
            var t = k / (float)domeRings;
            var (sin, cos) = MathF.SinCos(t * MathF.PI / 2f);
            rings.Add(new LatheRing(-0.18f + 0.78f * cos, 1.02f * sin, t * DomeEnd));
        }

        rings.Add(new LatheRing(-0.18f, 1.02f, RimStart));
        rings.Add(new LatheRing(-0.17f, 1.16f, 0.74f));
        rings.Add(new LatheRing(-0.27f, 1.22f, 0.8f));
        rings.Add(new LatheRing(-0.39f, 1.17f, 0.86f));
        rings.Add(new LatheRing(-0.46f, 1.04f, UndersideStart - 0.01f));
        rings.Add(new LatheRing(-0.46f, 1.04f, UndersideStart));
        rings.Add(new LatheRing(-0.56f, 0.8f, 0.95f));
        rings.Add(new LatheRing(-0.6f, 0f, 1f));
        return FigureLathe.Build("powerup-shell", rings, 28);
    }

    private static Texture2D PaintPlates()
    {
        var p = Canvas("powerup-shell", Size, Size);
        p.Clear(Seam);
        var top = 0.2f * Size;
        p.FillRect(0f, 0f, Size, top - 2.5f, Paint.Linear(V(0f, 0f), V(0f, top), PlateLight.Lighter(0.2f), PlateLight));
        PlateRing(p, 0.21f, 0.43f, 0f);
        PlateRing(p, 0.45f, DomeEnd, 0.5f);

        var rimTop = RimStart * Size;
        p.FillRect(0f, rimTop, Size, (UndersideStart - RimStart) * Size, Paint.Linear(V(0f, rimTop), V(0f, UndersideStart * Size), Cream, Cream.Darker(0.12f)));
        for (var i = 0; i < 12; i++) p.Line(V((i + 0.5f) * Size / 12f, rimTop + 3f), V((i + 0.5f) * Size / 12f, UndersideStart * Size - 2f), 1.6f, Cream.Darker(0.2f));
        p.FillRect(0f, UndersideStart * Size, Size, Size, Color.Hex("#EBCB7A"));
        return p.Target;
    }

    /// <summary>Six plates round the shell between two rows, the first starting <paramref name="offset"/> of a plate along.</summary>
    private static void PlateRing(Painter p, float from, float to, float offset)
    {
        const int plates = 6;
        var width = Size / (float)plates;
        float y0 = from * Size, y1 = to * Size;
        for (var i = -1; i < plates; i++)
        {
            var x = (i + offset) * width;
            var centre = V(x + width / 2f, (y0 + y1) / 2f);
            p.FillRoundedRect(x + 1.5f, y0, width - 3f, y1 - y0, 5f, Paint.Radial(centre - V(0f, 4f), width * 0.7f, PlateLight, PlateDark));
        }
    }
}
