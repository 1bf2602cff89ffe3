/*
 * Composes one expression into a face texture, redrawing it whole on each call to Paint. The eye
 * set is built first on two reusable scratch layers: whites on one, pupils on the other, which is
 * clipped by the mask and then merged onto the whites. The face layer is then cleared and drawn
 * from back to front: cheeks, eyes or shut lids, tears, mouth. The scratch layers keep their
 * pixels between calls, so each is cleared before it is drawn on.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Figure;

/// <summary>Paints the face picture: cheeks, the eye set (whites, then pupils clipped by the mask), tears and mouth.</summary>
internal sealed class FacePainter
{
    private static readonly Color Ink = Color.Hex("#2B2340");
    private static readonly Color MouthLine = Color.Hex("#5B2333");
    private static readonly Color MouthInside = Color.Hex("#7E2A3C");
    private static readonly Color Tongue = Color.Hex("#FF7F8E");
    private static readonly Color Blush = Color.Hex("#FF8FA3").WithAlpha(0.45f);
    private static readonly Color Tear = Color.Hex("#8FD8FF").WithAlpha(0.9f);

    /// <summary>
    /// Pupils need a layer of their own because clipping rewrites its alpha; on a shared layer the
    /// mask would cut the whites too.
    /// </summary>
    private readonly Painter eyes = new(new Texture2D("face_eyes", FaceLayout.Width, FaceLayout.EyesHeight));
    private readonly Painter pupils = new(new Texture2D("face_pupils", FaceLayout.Width, FaceLayout.EyesHeight));

    public FacePainter(Texture2D target) => Face = new Painter(target);

    public Painter Face { get; }

    /// <param name="keepShapeWhenShut">Whether the shape stays when the eyes shut (glasses keep their frames).</param>
    public void Paint(FaceSprite shape, FaceSpriteMask mask, IReadOnlyList<FaceSprite> pupilSprites, FaceExpression e, bool keepShapeWhenShut)
    {
        var open = e.Eyes >= 0.2f;
        // Runs even with the eyes shut, without pupils, because glasses still draw this layer
        // below.
        PaintEyes(shape, mask, open ? pupilSprites : [], e);
        Face.Clear(Color.Clear);
        foreach (var side in new[] { -1f, 1f }) Face.FillEllipse(V(128f + side * 86f, 122f), V(19f, 10f), Blush);
        // Squashes the eyes towards row 64, their centre line: openness 0.5 fills rows 32 to 96.
        if (open) Face.DrawImage(eyes.Target, 0f, 64f * (1f - e.Eyes), FaceLayout.Width, FaceLayout.EyesHeight * e.Eyes);
        else
        {
            if (keepShapeWhenShut) Face.DrawImage(eyes.Target, 0f, 0f, FaceLayout.Width, FaceLayout.EyesHeight);
            ShutEyes(e);
        }

        if (e.Tears > 0f) Tears(e.Tears);
        Mouth(e);
    }

    private void PaintEyes(FaceSprite shape, FaceSpriteMask mask, IReadOnlyList<FaceSprite> pupilSprites, FaceExpression e)
    {
        eyes.Clear(Color.Clear);
        if (shape.sprite is { } whites) Draw(eyes, whites, shape.centre, shape.size);
        pupils.Clear(Color.Clear);
        // Both signs flip because the wearer's right is the picture's left and rows grow
        // downwards; GazeX 1 shifts the pupils 16 pixels left.
        var glance = V(-e.GazeX * FaceLayout.GlanceX, -e.GazeY * FaceLayout.GlanceY);
        foreach (var pupil in pupilSprites)
        {
            if (pupil.sprite is { } picture) Draw(pupils, picture, pupil.centre + glance, pupil.size);
        }

        ClipBy(pupils.Target, mask.sprite);
        eyes.DrawImage(pupils.Target, 0f, 0f, FaceLayout.Width, FaceLayout.EyesHeight);
    }

    /// <summary>A picture centred on a point, <paramref name="width"/> across, keeping its proportions.</summary>
    private static void Draw(Painter painter, Texture2D picture, Vector2 centre, float width)
    {
        var height = width * picture.Height / picture.Width;
        painter.DrawImage(picture, centre.X - width / 2f, centre.Y - height / 2f, width, height);
    }

    /// <summary>Keeps the layer only where the mask is opaque; no mask hides it all.</summary>
    private static void ClipBy(Texture2D layer, Texture2D? mask)
    {
        for (var y = 0; y < layer.Height; y++)
        {
            for (var x = 0; x < layer.Width; x++)
            {
                var c = layer[x, y];
                if (c.A == 0) continue;
                // A mask of another size is sampled at the matching pixel centre, so it stretches
                // over the whole layer.
                var a = mask is null ? 0
                    : mask.Width == layer.Width && mask.Height == layer.Height ? mask[x, y].A
                    : Painter.Sample(mask, (x + 0.5f) * mask.Width / layer.Width, (y + 0.5f) * mask.Height / layer.Height).A;
                // Scales alpha rather than cutting it, which keeps soft mask edges: 200 under a
                // mask of 128 becomes 100.
                layer[x, y] = c with { A = (byte)(c.A * a / 255) };
            }
        }

        layer.MarkChanged();
    }

    /// <summary>Shut eyes: happy arches when smiling, squeezed chevrons when crying, soft lids otherwise.</summary>
    private void ShutEyes(FaceExpression e)
    {
        foreach (var (c, side) in new[] { (FaceLayout.LeftEye, 1f), (FaceLayout.RightEye, -1f) })
        {
            // Tears win over a smile. The chevron tips point towards the nose, and a negative sag
            // lifts the arc's middle into an arch.
            Vector2[] line = e.Tears > 0.25f
                ? [c + V(-side * 26f, -16f), c + V(side * 16f, 0f), c + V(-side * 26f, 16f)]
                : Arc(c + V(0f, e.Smile > 0.3f ? 8f : 2f), 30f, e.Smile > 0.3f ? -18f : 10f);
            Face.StrokePolyline(line, 8f, Ink);
        }
    }

    private void Tears(float amount)
    {
        foreach (var (c, side) in new[] { (FaceLayout.LeftEye, -1f), (FaceLayout.RightEye, 1f) })
        {
            var x = c.X + side * 18f;
            // Full tears run 74 pixels down from row 92 to row 166, and the drop's radius of 11
            // still ends inside the 192 rows.
            var length = 16f + 58f * amount;
            Face.FillRoundedRect(x - 6f, 92f, 12f, length, 6f, Tear);
            Face.FillCircle(V(x, 92f + length), 8f * amount + 3f, Tear);
        }
    }

    private void Mouth(FaceExpression e)
    {
        var c = FaceLayout.Mouth;
        var half = 18f + 8f * e.Mouth;
        if (e.Mouth < 0.15f)
        {
            Face.StrokePolyline(Arc(c, half, 9f * e.Smile + 3f), 5.5f, MouthLine);
            return;
        }

        var depth = 8f + 22f * e.Mouth;
        // A smile or neutral mouth bulges downwards from a nearly flat top; a frown bulges upwards
        // from a flat bottom.
        var outline = e.Smile >= 0f
            ? Outline(c, half, k => c.Y - 3f + 3f * e.Smile * (1f - k * k), k => c.Y - 3f + depth * Bulge(k))
            : Outline(c, half, k => c.Y + 3f - depth * Bulge(k), k => c.Y + 3f);
        Face.FillPolygon(outline, MouthInside);
        // Atop confines the tongue to what is already painted: at full mouth and smile its ellipse
        // reaches 6 pixels below the lip.
        Face.Blend = BlendMode.Atop;
        Face.FillEllipse(V(c.X, e.Smile >= 0f ? c.Y + depth * 0.75f : c.Y + 2f), V(half * 0.6f, depth * 0.35f), Tongue);
        // The blend mode stays on the painter, so it must be restored for the outline and the next
        // repaint.
        Face.Blend = BlendMode.Over;
        Face.StrokePolyline(outline, 3.5f, MouthLine, closed: true);
    }

    /// <summary>
    /// Needs k within −1..1, since a negative base would give NaN; both ends come to 0, closing the
    /// mouth's corners.
    /// </summary>
    private static float Bulge(float k) => MathF.Pow(1f - k * k, 0.7f);

    /// <summary>A closed mouth shape between a top and a bottom edge, k running −1..1 across it.</summary>
    private static Vector2[] Outline(Vector2 c, float half, Func<float, float> top, Func<float, float> bottom)
    {
        const int steps = 10;
        var points = new Vector2[steps * 2 + 2];
        for (var i = 0; i <= steps; i++)
        {
            var k = -1f + 2f * i / steps;
            points[i] = V(c.X + k * half, top(k));
            // The bottom edge is stored backwards, so the points run round the shape without
            // crossing: i = 0 fills slots 0 and 21.
            points[steps * 2 + 1 - i] = V(c.X + k * half, bottom(k));
        }

        return points;
    }

    /// <summary>A curve across <paramref name="half"/> each way whose middle sits <paramref name="sag"/> below its ends.</summary>
    private static Vector2[] Arc(Vector2 c, float half, float sag)
    {
        var points = new Vector2[9];
        for (var i = 0; i < points.Length; i++)
        {
            var k = -1f + 2f * i / (points.Length - 1);
            // Half the sag is taken off to centre the curve on c: sag 10 puts the ends 5 above and
            // the middle 5 below.
            points[i] = V(c.X + k * half, c.Y + sag * (1f - k * k) - sag / 2f);
        }

        return points;
    }
}
