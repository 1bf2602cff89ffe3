/*
 * Paints a crowd picture from a kit and a seed: a dark backdrop, six rows of fans from the back to
 * the front, then the board over the front row's lower bodies. Crowd makes the random choices and
 * hands them to Fan, which only draws. The same seed and kit give the same crowd, so a picture
 * painted again matches the first.
 */
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>Stadium dressings, 256 × 128, tiling sideways: rows of fans in a kit's colours over an advertising board.</summary>
internal static class StadiumArt
{
    public const int Width = 256;
    public const int Height = 128;
    private const float BoardTop = 106f;

    public static Texture2D Crowd(string name, KitStyle kit, int seed)
    {
        var p = Canvas(name, Width, Height);
        // A bright shirt would give a pale backdrop, so the trim stands in: #FFD400 has a luma of
        // about 0.79 and yields to its trim.
        var back = kit.Shirt.Luma() > 0.75f ? kit.Trim : kit.Shirt;
        p.FillRect(0f, 0f, Width, Height, Paint.Linear(V(0f, 0f), V(0f, BoardTop), back.Darker(0.78f), back.Darker(0.55f)));
        // Fans share this one sequence, so adding, removing or reordering a draw changes the fans
        // that follow.
        var random = new Random(seed);
        Color[] skins = [Color.Hex("#F6D0B1"), Color.Hex("#E0AC84"), Color.Hex("#C68A62"), Color.Hex("#8D5A3B"), Color.Hex("#5E3A26")];
        for (var row = 0; row < 6; row++)
        {
            var y = 16f + row * 16.5f;
            var haze = 0.45f - row * 0.075f;
            // 256 / 12.8 is 20 whole steps, so the spacing carries on across the side seam
            // wherever the row starts.
            for (var x = random.NextSingle() * 6f; x < Width; x += 12.8f)
            {
                var cx = x + (random.NextSingle() - 0.5f) * 3f;
                var roll = random.NextSingle();
                var shirt = (roll < 0.55f ? kit.Shirt : roll < 0.8f ? kit.Trim : kit.Shorts).Darker(haze);
                var skin = skins[random.Next(skins.Length)].Darker(haze);
                var cheering = random.NextSingle() < 0.22f;
                // Copies one width to the left and right let a fan who overlaps one edge appear at
                // the other as well.
                foreach (var wrap in new[] { -Width, 0f, Width })
                    Fan(p, cx + wrap, y + (random.NextSingle() - 0.5f) * 2f, shirt, skin, cheering);
            }
        }

        Board(p, kit);
        return p.Target;
    }

    private static void Fan(Painter p, float x, float y, Color shirt, Color skin, bool cheering)
    {
        // A raised hand reaches 7 + 1.8 = 8.8 from the centre, so beyond a margin of 10 nothing
        // would show.
        if (x < -10f || x > Width + 10f) return;
        if (cheering)
        {
            p.Line(V(x - 4f, y + 2f), V(x - 7f, y - 9f), 2.6f, shirt);
            p.Line(V(x + 4f, y + 2f), V(x + 7f, y - 9f), 2.6f, shirt);
            p.FillCircle(V(x - 7f, y - 9.5f), 1.8f, skin);
            p.FillCircle(V(x + 7f, y - 9.5f), 1.8f, skin);
        }

        p.FillRoundedRect(x - 5.5f, y, 11f, 13f, 4.5f, shirt);
        p.FillCircle(V(x, y - 3.2f), 4.3f, skin);
    }

    /// <summary>A board along the bottom: trim-coloured slanted stripes on the shirt colour, lit from above.</summary>
    private static void Board(Painter p, KitStyle kit)
    {
        const float h = Height - BoardTop;
        p.FillRect(0f, BoardTop, Width, h, kit.Shirt);
        // Eight steps of 32 fill the width exactly, so the stripes join at the seam; x runs h past
        // the right edge because they lean left by h.
        for (var x = -h; x < Width + h; x += 32f)
            p.FillPolygon([V(x, BoardTop), V(x + 14f, BoardTop), V(x + 14f - h, Height), V(x - h, Height)], kit.Trim.WithAlpha(0.85f));
        p.FillRect(0f, BoardTop, Width, h, Paint.Linear(V(0f, BoardTop), V(0f, Height), Color.White.WithAlpha(0.25f), Color.Black.WithAlpha(0.2f)));
        p.FillRect(0f, BoardTop - 2f, Width, 2f, Color.Black.WithAlpha(0.35f));
    }
}
