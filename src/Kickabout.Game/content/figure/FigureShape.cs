using System.Numerics;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// The footballer's proportions in model units: feet on y = 0, facing +Z, about 1.56 tall without a hat, half of it
/// head. Bone places are relative to the parent bone.
/// </summary>
internal static class FigureShape
{
    public const float HeadRadius = 0.4f;

    public static readonly Vector3 Hips = new(0f, 0.4f, 0f);
    public static readonly Vector3 Torso = new(0f, 0.04f, 0f);
    public static readonly Vector3 Neck = new(0f, 0.36f, 0f);
    public static readonly Vector3 Shoulder = new(0.225f, 0.28f, 0f);
    public static readonly Vector3 Hip = new(0.095f, -0.06f, 0f);

    /// <summary>The head's centre above the neck.</summary>
    public static readonly Vector3 HeadCentre = new(0f, 0.36f, 0f);

    /// <summary>The model's centre of mass, about which it flips and spins.</summary>
    public static readonly Vector3 Middle = new(0f, 0.75f, 0f);

    /// <summary>Where the hand sits below the shoulder, in the arm's frame.</summary>
    public static readonly Vector3 Hand = new(0f, -0.27f, 0f);

    /// <summary>Where a hat sits, as a head of radius 1 at this place and scale in the head bone's frame: a little smaller
    /// and higher than the head itself, so that the hats' crowns sit on the hair and their rims clear the eyes.</summary>
    public static readonly Vector3 HatPlace = HeadCentre + new Vector3(0f, 0.12f * HeadRadius, 0f);
    public const float HatScale = 0.92f * HeadRadius;

    /// <summary>Where the boot sits below the hip, in the leg's frame.</summary>
    public static readonly Vector3 Boot = new(0f, -0.29f, 0.035f);
}
