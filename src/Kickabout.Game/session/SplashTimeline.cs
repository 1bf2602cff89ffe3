/*
 * Adds up frame time and works out the whole pose from that total, so a slow frame skips ahead
 * without distorting the motion. Update also fires the sound and the scene change through
 * SplashAnimFunctions, each behind a flag that lets it happen once. The object references must be
 * set before the first Update.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;

namespace Kickabout.Game.Session;

/// <summary>The splash animation: the ball drops in and bounces, the title pops, then the screen moves on.</summary>
public sealed class SplashTimeline : Component
{
    public const float SoundAt = 0.2f;
    public const float LeaveAt = 2.6f;

    public SplashAnimFunctions functions = null!;
    public UiRect ball = null!;
    public UiRect title = null!;
    public UiGroup titleGroup = null!;
    public UiGroup fade = null!;

    private float elapsed;
    private bool soundPlayed;
    private bool left;

    protected override void Update()
    {
        elapsed += Runtime.Clock.DeltaTime;
        var t = elapsed;

        // The ball falls onto its mark and bounces twice, settling by 0.9 s.
        ball.Position = ball.Position with { Y = -BounceHeight(t) };
        title.Scale = Pop(t - 0.45f);
        titleGroup.Alpha = Math.Clamp((t - 0.45f) / 0.25f, 0f, 1f);
        // Runs from 2.25 s to 2.6 s, so the cover is opaque just as the scene changes.
        fade.Alpha = Math.Clamp((t - (LeaveAt - 0.35f)) / 0.35f, 0f, 1f);

        if (!soundPlayed && t >= SoundAt)
        {
            soundPlayed = true;
            functions.PlaySound();
        }

        if (!left && t >= LeaveAt)
        {
            // Set before the call, so a further frame here cannot request the scene again.
            left = true;
            functions.GoToScene();
        }
    }

    private static float BounceHeight(float t)
    {
        if (t < 0.35f) return 420f * (1 - (t / 0.35f) * (t / 0.35f));
        if (t < 0.65f) return Arc(t - 0.35f, 0.3f, 90f);
        if (t < 0.85f) return Arc(t - 0.65f, 0.2f, 24f);
        return 0f;
    }

    /// <summary>
    /// A parabola that is zero at both ends, so the bounces join without a jump; halfway, k(1 - k)
    /// is 1/4 and the result equals height.
    /// </summary>
    private static float Arc(float t, float duration, float height)
    {
        var k = t / duration;
        return 4 * height * k * (1 - k);
    }

    // An overshooting pop from 0 to 1.
    private static float Pop(float t)
    {
        if (t <= 0) return 0.01f;
        if (t >= 0.4f) return 1f;
        var k = t / 0.4f;
        // Both correction terms vanish at k = 1, meeting the constant 1 that follows; k = 0.5
        // gives about 0.9.
        return 1f + MathF.Sin(k * MathF.PI * 1.5f) * (1 - k) * 0.35f - (1 - k) * (1 - k) * 0.9f;
    }
}
