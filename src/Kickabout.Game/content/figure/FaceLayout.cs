using System.Numerics;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// Where the face picture lies: a 256 × 192 picture wrapped on the front of the head, the pair of eyes in its top 128
/// rows at the eye pictures' own scale (centres (64, 64) and (192, 64)), cheeks, tears and mouth below. Its columns
/// span <see cref="Across"/> of the head's turn, its rows <see cref="Down"/> of its height from <see cref="Top"/>.
/// </summary>
internal static class FaceLayout
{
    public const int Width = 256;
    public const int Height = 192;
    public const int EyesHeight = 128;

    public const float Across = 84f * MathF.PI / 180f;
    public const float Top = 16f * MathF.PI / 180f;
    public const float Down = 61f * MathF.PI / 180f;

    /// <summary>How far the pupils move for a full glance, in pixels.</summary>
    public const float GlanceX = 16f;
    public const float GlanceY = 12f;

    /// <summary>The pupil's size on the eye pictures' scale.</summary>
    public const float PupilSize = 56f;

    public static readonly Vector2 LeftEye = new(64f, 64f);
    public static readonly Vector2 RightEye = new(192f, 64f);
    public static readonly Vector2 Mouth = new(128f, 146f);

    /// <summary>The point of the head's surface (radius 1, centre at the origin) under a point of the picture.</summary>
    public static Vector3 OnHead(float u, float v)
    {
        var across = (0.5f - u) * Across;
        var up = Top - v * Down;
        return new Vector3(MathF.Cos(up) * MathF.Sin(across), MathF.Sin(up), MathF.Cos(up) * MathF.Cos(across));
    }
}
