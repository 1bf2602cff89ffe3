/*
 * Turns an interface image's canvas box into screen pixels and draws it in a fixed order: fit the
 * rectangle, crop it to the fill, lay the shadow, then draw a flat panel or the picture on top.
 * The button look moves and scales the rectangle, so radius and shadow size are multiplied by the
 * same scale to stay in proportion.
 */
using System.Numerics;
using Kickabout.Engine.UI;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>Draws interface images: flat rounded panels and pictures, with fill, letterboxing and a soft shadow.</summary>
internal sealed class UiImagePainter(TextureCache textures, ShadowPictures shadows)
{
    public void Draw(UiImage image, UiBox box, UiLook look, float canvasScale, float alpha, long frame)
    {
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f) return;
        var pixelsPerUnit = canvasScale * look.Scale;
        var rect = look.Apply(new Rectangle(box.Min * canvasScale, box.Size * canvasScale));
        var radius = image.CornerRadius * box.Scale * pixelsPerUnit;
        var tint = image.Color.ToRaylib(alpha, look.Brightness);
        var picture = image.Texture;
        // Fitting comes before the fill crop, so a partly filled picture keeps the size and place
        // it has when full.
        if (picture is not null && image.PreserveAspect) rect = Letterbox(rect, picture.Width, picture.Height);
        var visible = rect with { Width = rect.Width * fill };
        if (image.Shadow > 0f) shadows.Draw(visible, radius, image.Shadow * box.Scale * pixelsPerUnit, tint.A / 255f, frame);

        if (picture is null)
        {
            if (radius > 0f) Rl.DrawRectangleRounded(visible, Roundness(visible, radius), 0, tint);
            else Rl.DrawRectangleRec(visible, tint);
            return;
        }

        var texture = textures.Get(picture, frame).Texture;
        // The source is cut by the same share as the target, so filling uncovers the picture from
        // the left instead of squashing it.
        var source = new Rectangle(0, 0, picture.Width * fill, picture.Height);
        if (radius > 0f) RoundedTexture.Draw(texture, source, visible, radius, tint);
        else Rl.DrawTexturePro(texture, source, visible, Vector2.Zero, 0f, tint);
    }

    /// <summary>raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(Rectangle rect, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);

    private static Rectangle Letterbox(Rectangle rect, int width, int height)
    {
        // The smaller ratio makes both sides fit: a 50 by 50 picture in a 200 by 100 rectangle
        // gets min(4, 2) = 2 and is drawn 100 by 100, centred.
        var fit = MathF.Min(rect.Width / width, rect.Height / height);
        var size = new Vector2(width, height) * fit;
        return new Rectangle(rect.Center - size / 2, size);
    }
}
