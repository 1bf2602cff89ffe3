using Kickabout.Engine.Timing;

namespace Kickabout.Engine.Effects;

/// <summary>The frame's time step for an effect: scaled game time (still while paused) or real time.</summary>
internal static class EffectTime
{
    public static float Delta(GameClock clock, bool unscaled) => unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
}
