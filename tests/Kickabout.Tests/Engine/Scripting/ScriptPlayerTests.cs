/*
 * Plays scripts into a real runtime and observes what a game would see. The constructor builds a
 * canvas with two visible buttons and a hidden one, and Play advances the frames: the player fills
 * the input feed, the runtime consumes it, and the results are noted in lists. The tests then
 * compare clicks, keys, text and screenshot paths with the script. Those lists are fields and keep
 * growing over repeated Play calls within a test.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Input;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.Scripting;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Tests.Engine.Scripting;

/// <summary>A script played into a runtime: taps on named buttons, one-frame keys, typed text, holds and screenshots, on the unscaled clock.</summary>
public sealed class ScriptPlayerTests
{
    private readonly Runtime runtime = new();
    private readonly InputFeed feed = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly List<string> clicks = [];
    private readonly List<string> shots = [];
    private readonly List<string> typed = [];
    private readonly List<Key> keysSeen = [];
    private readonly InputAction move;

    public ScriptPlayerTests()
    {
        move = runtime.Actions.Add("Move", InputActionKind.Vector);
        runtime.LoadEmptyScene();
        var canvas = Canvas("Canvas");
        // Only this button gets an Id, so it can be pressed as play_btn or Play, while Quit is
        // reachable by its object name alone.
        Button(canvas, "Play", Center, new Vector2(-200, 0), new Vector2(200, 100), Color.White, () => clicks.Add("Play")).Id = "play_btn";
        Button(canvas, "Quit", Center, new Vector2(200, 0), new Vector2(200, 100), Color.White, () => clicks.Add("Quit"));
        var hidden = Button(canvas, "Hidden", Center, new Vector2(0, 200), new Vector2(200, 100), Color.White, () => clicks.Add("Hidden"));
        // An inactive button exists but is not on the screen, so a press must treat it like an
        // unknown name.
        hidden.GameObject.SetActive(false);
    }

    /// <summary>Plays the script frame by frame for <paramref name="seconds"/>, noting the keys that went down and the text typed each frame.</summary>
    private ScriptPlayer Play(string script, double seconds, Action? eachFrame = null)
    {
        var player = new ScriptPlayer(InputScript.Parse(script, new Dictionary<string, InputActionKind> { ["Move"] = InputActionKind.Vector }),
            runtime, shots.Add);
        var until = runtime.Clock.UnscaledTime + seconds;
        while (runtime.Clock.UnscaledTime < until)
        {
            // Must come before RunFrame, which reads the feed; the other way round, input would
            // arrive a frame late.
            player.BeforeFrame(feed);
            runtime.RunFrame(Frames.Dt, feed);
            // Read after the frame, while the key-down state and typed text of that frame still
            // stand. A key noted in two frames means that it went down twice.
            keysSeen.AddRange(Enum.GetValues<Key>().Where(runtime.Input.GetKeyDown));
            if (runtime.Input.TypedText != "") typed.Add(runtime.Input.TypedText);
            eachFrame?.Invoke();
        }

        return player;
    }

    [Fact]
    public void A_press_taps_the_button_named_by_its_id_or_its_objects_name()
    {
        // The lowercase quit must still find the object named Quit.
        Play("at 0.1 press play_btn\nat 0.2 press quit\nat 0.3 press Play", 0.5);

        Assert.Equal(["Play", "Quit", "Play"], clicks);
    }

    [Fact]
    public void A_press_that_names_nothing_on_the_screen_logs_one_line_and_the_script_goes_on()
    {
        using var log = new LogCapture(runtime);
        Play("at 0.1 press Hidden\nat 0.2 press Settings\nat 0.3 press Quit", 0.5);

        Assert.Equal(["Quit"], clicks);
        Assert.Single(log.Texts, t => t.Contains("no button \"Hidden\" on the screen"));
        Assert.Single(log.Texts, t => t.Contains("no button \"Settings\" on the screen"));
    }

    [Fact]
    public void A_key_goes_down_for_one_frame_and_the_same_key_twice_at_once_is_seen_twice()
    {
        Play("at 0.1 key Escape\nat 0.1 key Escape\nat 0.2 key Enter", 0.4);

        // Both Escape steps are due at the same moment, yet a key can only go down again after
        // coming up, so the player has to spread them over separate frames. Merged, they would
        // leave one entry.
        Assert.Equal([Key.Escape, Key.Escape, Key.Enter], keysSeen);
        Assert.False(runtime.Input.GetKey(Key.Escape) || runtime.Input.GetKey(Key.Enter));
    }

    [Fact]
    public void Text_arrives_in_one_frame_and_a_hold_works_its_action_for_its_seconds()
    {
        var held = new List<(double, Vector2)>();
        var start = runtime.Clock.UnscaledTime;
        var player = Play("at 0.1 type Ana\nat 0.2 hold Move 0,1 for 0.5\nat 0.3 screenshot a.png", 1, () =>
        {
            if (move.IsHeld) held.Add((runtime.Clock.UnscaledTime - start, move.Value));
        });

        Assert.Equal(["Ana"], typed);
        Assert.Equal(["a.png"], shots);
        // Half a second is about 30 frames at this step; one either way allows for where the start
        // and end fall between frames.
        Assert.InRange(held.Count, 29, 31);
        Assert.All(held, h => Assert.Equal(new Vector2(0, 1), h.Item2));
        // The first held frame may come slightly after 0.2 because a step can only begin on a
        // frame boundary.
        Assert.InRange(held[0].Item1, 0.2, 0.24);
        Assert.True(player.Finished);
    }
}
