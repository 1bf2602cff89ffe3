namespace Kickabout.Engine.Effects;

/// <summary>How an effect's colour meets what is drawn behind it.</summary>
public enum EffectBlend
{
    /// <summary>Covers by its alpha: confetti, smoke, dust.</summary>
    Alpha,

    /// <summary>Adds light scaled by its alpha, brightening what lies behind: sparks, glows, magic.</summary>
    Additive,
}
