/*
 * Maps additive effects to raylib's additive blending and any other value to alpha blending.
 */
using Kickabout.Engine.Effects;

namespace Kickabout.Engine.Raylib;

internal static class EffectBlendConversion
{
    public static Raylib_cs.BlendMode ToRaylib(this EffectBlend blend) =>
        blend == EffectBlend.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha;
}
