/*
 * Drives the focus ring through key taps, pointer moves and touches, and checks which button has
 * focus, what is clicked and which scope answers back. The constructor builds the panel and a
 * hidden dialog on a fresh runtime; button handlers add to clicks, and the panel's back action
 * counts in backs. Tests mostly use Tap and then read Focused or look for the ring object under a
 * button. The ring's first appearance uses up an arrow press, so many tests tap once more than the
 * ring moves.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Tests.Engine.Input;

/// <summary>
/// The focus ring on a panel of five buttons in a row (the third is where the ring starts), with a dialog of two
/// buttons that opens over it: what the arrows, confirm, back and the pointer do.
/// </summary>
public sealed class UiFocusTests
{
    private readonly Runtime runtime = new();
    private readonly InputFeed feed = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly List<UiButton> row = [];
    private readonly List<string> clicks = [];
    private readonly UiFocusScope panel;
    private readonly GameObject dialog;
    private readonly UiFocusScope dialogScope;
    private int backs;

    public UiFocusTests()
    {
        FocusKeys.Bind(runtime);
        runtime.LoadEmptyScene();

        var canvas = Canvas("Canvas");
        for (var i = 0; i < 5; i++)
        {
            var name = $"B{i}";
            // The name is declared inside the loop, so each handler captures its own. Centres run
            // from −400 to 400 in steps of 200, which leaves 40 units between buttons 160 wide.
            row.Add(UiBuilder.Button(canvas, name, Center, new Vector2(-400 + 200 * i, 200), new Vector2(160, 80), Color.White, () => clicks.Add(name)));
        }

        panel = UiFocusScope.On(canvas, () => backs++, row[2]);
        dialog = Image(canvas, "Dialog", Center, Vector2.Zero, new Vector2(600, 300), Color.White).GameObject;
        var yes = UiBuilder.Button(dialog, "Yes", Center, new Vector2(-150, 0), new Vector2(200, 80), Color.White, () => clicks.Add("Yes"));
        UiBuilder.Button(dialog, "No", Center, new Vector2(150, 0), new Vector2(200, 80), Color.White, () => clicks.Add("No"));
        // Back on the dialog closes it and does not touch backs, so the count tells which scope
        // handled the key.
        dialogScope = UiFocusScope.On(dialog, () => dialog.SetActive(false), yes);
        // Hidden only once it is fully built, so that tests start with the panel in charge and
        // open the dialog by activating it.
        dialog.SetActive(false);
    }

    private UiButton? Focused => runtime.Focus.Focused;

    private void Tap(Key key)
    {
        // Press and release each get a step. Without the released frame, a second tap of the same
        // key would look like one long hold.
        feed.Press(key);
        runtime.Step(feed: feed);
        feed.Release(key);
        runtime.Step(feed: feed);
    }

    /// <summary>
    /// Returns null while the button has no ring child, so callers must allow for both a missing
    /// ring and a hidden one.
    /// </summary>
    private static GameObject? Ring(UiButton button) => button.Transform.Find("FocusRing")?.GameObject;

    [Fact]
    public void The_first_arrow_shows_the_ring_where_it_starts_and_the_next_ones_move_it()
    {
        Assert.False(runtime.Focus.RingShown);
        Assert.Null(Ring(row[2]));

        // This arrow only reveals the ring on the starting button; the two that follow move it
        // from index 2 to 4.
        Tap(Key.Right);
        Assert.Same(row[2], Focused);
        Assert.True(row[2].IsFocused && Ring(row[2]) is { ActiveInHierarchy: true });

        Tap(Key.Right);
        Tap(Key.Right);
        Assert.Same(row[4], Focused);
        Assert.True(Ring(row[4]) is { ActiveInHierarchy: true });
        Assert.False(row[2].IsFocused);

        // There is nothing further right, so the ring stays and does not wrap round to the first
        // button.
        Tap(Key.Right);
        Assert.Same(row[4], Focused);
    }

    [Fact]
    public void Confirm_presses_the_button_under_the_ring_which_dips_as_under_a_finger()
    {
        Tap(Key.Left);
        Tap(Key.Left);
        // The key stays down for the checks: the click comes on the press, and the dip is measured
        // before any release.
        feed.Press(Key.Enter);
        runtime.Step(feed: feed);

        Assert.Equal(["B1"], clicks);
        Assert.True(row[1].PressAmount > 0.5f);
    }

    [Fact]
    public void A_dialog_over_the_panel_takes_the_arrows_confirm_and_back_and_the_panel_keeps_its_button()
    {
        Tap(Key.Right);
        Tap(Key.Right);
        dialog.SetActive(true);
        // The step lets focus pass to the dialog that has just become active.
        runtime.Step(feed: feed);
        Assert.Same(dialogScope, runtime.Focus.Scope);
        Assert.Equal("Yes", Focused!.Name);

        Tap(Key.Right);
        Assert.Equal("No", Focused!.Name);
        Tap(Key.Enter);
        Assert.Equal(["No"], clicks);

        Tap(Key.Escape);
        // One more step after the dialog closes gives focus time to return to the panel, which
        // still remembers index 3.
        runtime.Step(feed: feed);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(0, backs);
        Assert.Same(row[3], Focused);

        Tap(Key.Escape);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Hidden_buttons_and_buttons_that_take_no_presses_are_passed_over()
    {
        // The first tap shows the ring on index 2, and the second jumps over the disabled 3 to 4.
        row[3].Interactable = false;
        Tap(Key.Right);
        Tap(Key.Right);
        Assert.Same(row[4], Focused);

        row[1].GameObject.SetActive(false);
        // From index 4 the first tap skips 3 and lands on 2; the next skips the hidden 1 and lands
        // on 0.
        Tap(Key.Left);
        Tap(Key.Left);
        Assert.Same(row[0], Focused);
    }

    [Fact]
    public void Moving_the_mouse_or_touching_hides_the_ring_and_the_next_arrow_only_shows_it_again()
    {
        Tap(Key.Right);
        Tap(Key.Right);

        feed.Pointer = new Vector2(10, 10);
        runtime.Step(feed: feed);
        Assert.False(runtime.Focus.RingShown);
        // The ring object may still exist under the button, so the check is that it is inactive.
        Assert.False(row[3].IsFocused || Ring(row[3]) is { ActiveSelf: true });

        // The pointer rests for this step, so the next arrow is not competing with a movement.
        runtime.Step(feed: feed);
        Tap(Key.Right);
        Assert.Same(row[3], Focused);

        feed.FingerDown(1, new Vector2(5, 5));
        runtime.Step(feed: feed);
        Assert.Null(Focused);
    }

    [Fact]
    public void A_held_arrow_moves_once_then_repeats_after_a_pause()
    {
        Tap(Key.Left);
        Tap(Key.Left);
        Tap(Key.Left);
        Assert.Same(row[0], Focused);

        feed.Press(Key.Right);
        runtime.StepSeconds(0.3, feed);
        Assert.Same(row[1], Focused);
        // Repeats at 0.4 s, then every 0.12 s.
        runtime.StepSeconds(0.3, feed);
        // At 0.6 s the repeats at 0.4 and 0.52 have moved the ring from 1 to 3; the next is not
        // due until 0.64.
        Assert.Same(row[3], Focused);
    }

    [Fact]
    public void On_a_panel_whose_arrows_steer_play_no_ring_shows_and_back_still_works()
    {
        // Turning off navigation disables both arrows and confirm for this scope, but its back
        // action stays live.
        panel.Navigable = false;
        Tap(Key.Right);
        Tap(Key.Enter);
        Assert.Null(Focused);
        Assert.Empty(clicks);
        // The pattern also accepts a button whose ring was never created.
        Assert.True(row.All(b => Ring(b) is not { ActiveSelf: true }));

        Tap(Key.Escape);
        Assert.Equal(1, backs);
    }
}
