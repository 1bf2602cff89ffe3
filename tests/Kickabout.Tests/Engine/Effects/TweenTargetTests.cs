/*
 * Proves that each kind of tween writes to the property it is meant for. Kinds lists the expected
 * value half way and at the end, and its name selects a case in Build, which adds the components,
 * starts a one-second linear tween and returns a delegate that reads the live property. Unlike
 * values are packed into a Vector3, so a single theory can compare them all.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Effects;

public class TweenTargetTests
{
    /// <summary>
    /// Alpha on an image or text is a byte, so half way is 127.5 rounded to 128. Their second
    /// component is the red channel, which must stay at 10 while the alpha changes.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Kinds => new()
    {
        { "position", new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f) },
        { "scale", new Vector3(2f), new Vector3(3f) },
        // Forward after a turn about Y: a quarter turn faces +X, a half turn −Z.
        { "rotation", new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, -1f) },
        { "ui position", new Vector3(50f, -25f, 0f), new Vector3(100f, -50f, 0f) },
        { "ui scale", new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f) },
        { "group alpha", new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0f, 0f) },
        { "image alpha", new Vector3(128f, 10f, 0f), new Vector3(255f, 10f, 0f) },
        { "text alpha", new Vector3(128f, 10f, 0f), new Vector3(255f, 10f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachTweenDrivesItsOwnValue(string kind, Vector3 halfWay, Vector3 end)
    {
        var runtime = new Runtime();
        var o = new GameObject(runtime, kind);
        var read = Build(kind, o);
        // Thirty frames are half of the one-second tween. The 40 that follow run past its end, so
        // the second check also shows that the value stops at To.
        runtime.Step(30);
        AssertNear(halfWay, read());
        runtime.Step(40);
        AssertNear(end, read());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>Puts a one-second linear tween of that kind on the object and says how to read its value.</summary>
    private static Func<Vector3> Build(string kind, GameObject o)
    {
        static void Linear(Tween t)
        {
            t.Duration = 1f;
            t.Ease = Ease.Linear;
        }

        // Zero alpha gives the image and text fades a transparent start, since they set no From.
        // The non-zero channels would reveal a tween that overwrites the whole colour.
        var grey = new Color(10, 10, 10, 0);
        switch (kind)
        {
            case "position":
                // From is left unset, so the tween starts at the object's own position, the
                // origin; half way to (2, 4, 6) is (1, 2, 3).
                EffectObjects.ShowOn<TweenPosition>(o, t => { Linear(t); t.To = new Vector3(2f, 4f, 6f); });
                return () => o.Transform.LocalPosition;
            case "scale":
                EffectObjects.ShowOn<TweenScale>(o, t => { Linear(t); t.From = Vector3.One; t.To = new Vector3(3f); });
                return () => o.Transform.LocalScale;
            case "rotation":
                EffectObjects.ShowOn<TweenRotation>(o, t => { Linear(t); t.To = new Vector3(0f, 180f, 0f); });
                // The angles are in degrees. Reading the direction faced avoids comparing
                // quaternions, where q and −q stand for the same rotation.
                return () => o.Transform.Forward;
            case "ui position":
            {
                // The rectangle is added before the tween is shown, so it is already there when
                // the tween starts.
                var rect = o.AddComponent<UiRect>();
                EffectObjects.ShowOn<TweenUiPosition>(o, t => { Linear(t); t.To = new Vector2(100f, -50f); });
                return () => new Vector3(rect.Position, 0f);
            }
            case "ui scale":
            {
                var rect = o.AddComponent<UiRect>();
                EffectObjects.ShowOn<TweenUiScale>(o, t => { Linear(t); t.To = 2f; });
                return () => new Vector3(rect.Scale, 0f, 0f);
            }
            case "group alpha":
            {
                var group = o.AddComponent<UiGroup>();
                // The object carries both a group and an image, and only the group's alpha is
                // read, so the fade has to choose the group.
                o.AddComponent<UiImage>();
                EffectObjects.ShowOn<TweenAlpha>(o, t => { Linear(t); t.From = 1f; t.To = 0f; });
                return () => new Vector3(group.Alpha, 0f, 0f);
            }
            case "image alpha":
            {
                var image = o.AddComponent<UiImage>();
                image.Color = grey;
                EffectObjects.ShowOn<TweenAlpha>(o, t => { Linear(t); t.To = 1f; });
                return () => new Vector3(image.Color.A, image.Color.R, 0f);
            }
            // Handles "text alpha", but any misspelt kind would land here too, so a new entry in
            // Kinds needs its own case above.
            default:
            {
                var text = o.AddComponent<UiText>();
                text.Color = grey;
                EffectObjects.ShowOn<TweenAlpha>(o, t => { Linear(t); t.To = 1f; });
                return () => new Vector3(text.Color.A, text.Color.R, 0f);
            }
        }
    }
}
