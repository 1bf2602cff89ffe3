/*
 * Plays clicks, key taps and typed text into a text field, a frame at a time, and compares its
 * stored text with what it displays. The constructor builds the field and the OK button and runs a
 * first frame; the small input helpers then share one feed and step the runtime themselves. Text
 * reaches the field only while it is being edited, which starts with a click or with the focus
 * ring, so each test picks one of those first. Placeholder and caret belong to the displayed text
 * alone.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Input;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Tests.Engine.UI;

/// <summary>
/// A text field of at most six letters above an OK button, typed into as a player would: clicked, then keys and
/// typed text, one frame each.
/// </summary>
public sealed class UiTextInputTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly InputFeed feed = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly UiTextInput input;
    private readonly RecordingClipboard clipboard = new();
    private int submitted;

    public UiTextInputTests()
    {
        FocusKeys.Bind(runtime);
        runtime.Clipboard = clipboard;
        runtime.LoadEmptyScene();
        using (runtime.Enter())
        {
            var canvas = Canvas("Canvas");
            input = TextInput(canvas, "Name", Center, new Vector2(0, -100), new Vector2(400, 70), Color.White, Color.Black, 30);
            input.MaxLength = 6;
            input.Placeholder = "Your name";
            input.Submitted += () => submitted++;
            UiBuilder.Button(canvas, "Ok", Center, new Vector2(0, 100), new Vector2(200, 80), Color.White, () => { });
            UiFocusScope.On(canvas);
        }

        runtime.Step(feed: feed);
    }

    public void Dispose() => runtime.Dispose();

    private void Click(Vector2 at)
    {
        feed.FingerDown(0, at);
        runtime.Step(feed: feed);
        feed.FingerUp(0);
        runtime.Step(feed: feed);
    }

    /// <summary>
    /// The field's centre: the window's centre (640, 360) moved up by 100.
    /// </summary>
    private void ClickField() => Click(new Vector2(640, 260));

    /// <summary>
    /// Press and release get a frame each. Keys already held stay down throughout, which is how the
    /// paste test makes its shortcut.
    /// </summary>
    private void Tap(Key key)
    {
        feed.Press(key);
        runtime.Step(feed: feed);
        feed.Release(key);
        runtime.Step(feed: feed);
    }

    private void Type(string text)
    {
        feed.TypedText = text;
        runtime.Step(feed: feed);
        // The feed is reused by later steps, so the text is cleared to keep it from being typed
        // again.
        feed.TypedText = "";
    }

    /// <summary>A script of steps: text to type, or one of the named keys in braces.</summary>
    [Theory]
    [InlineData("Ana", "Ana")]
    [InlineData("José{Left}{Left}{Backspace}", "Jsé")]
    [InlineData("Пётр{Home}{Delete}", "ётр")]
    [InlineData("ab{Home}c{End}d", "cabd")]
    [InlineData("Seven77", "Seven7")]
    [InlineData("abcde{Left}XYZ", "abcdXe")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e", "\u00e9\u00e9\u00e9\u00e9\u00e9\u00e9")]
    [InlineData("abc{Left}{Left}\u0301{Right}X", "\u00e1bXc")]
    [InlineData("a\nb\tc", "abc")]
    [InlineData("{Backspace}{Delete}{Left}x", "x")]
    public void Typing_and_editing_keys_change_the_text_at_the_caret_within_the_limit(string script, string expected)
    {
        // The limit counts letters with their accents: thirteen characters of e and combining
        // marks end as six é. A mark typed after the caret moves joins the letter before the
        // caret, and text over the limit is dropped, not swapped for what is there.
        ClickField();
        // The capturing group keeps the keys in the result of the split. Two keys in a row, or one
        // at either end, also give empty parts, which would fail at part[0] below.
        foreach (var part in System.Text.RegularExpressions.Regex.Split(script, @"(\{\w+\})"))
        {
            if (part.Length == 0) continue;
            if (part[0] == '{') Tap(Enum.Parse<Key>(part[1..^1]));
            else Type(part);
        }

        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void Paste_inserts_the_clipboard_at_the_caret_cut_to_the_limit()
    {
        clipboard.SetText("Maria Luisa");
        ClickField();
        Type("Dr");
        // Control stays down over both frames of the V tap. "Dr" leaves room for four letters, so
        // only "Mari" goes in.
        feed.Press(Key.Control);
        Tap(Key.V);
        feed.Release(Key.Control);
        Assert.Equal("DrMari", input.Text);
    }

    [Fact]
    public void Nothing_is_typed_in_before_a_click_or_after_a_click_elsewhere_and_the_caret_shows_only_while_editing()
    {
        Type("no");
        Assert.Equal(("", "Your name"), (input.Text, input.Display.Text));

        ClickField();
        Type("Li");
        Assert.Equal("Li|", input.Display.Text);

        // This point lies outside both the field and the OK button, so the click ends the editing
        // without pressing anything.
        Click(new Vector2(100, 650));
        Type("x");
        Assert.Equal(("Li", "Li"), (input.Text, input.Display.Text));
    }

    [Fact]
    public void With_the_ring_on_the_field_the_arrows_move_the_caret_enter_confirms_and_down_leaves_it()
    {
        Tap(Key.Down); // shows the ring on the field
        Type("ab");
        Tap(Key.Left);
        Type("X");
        Assert.Equal("aXb", input.Text);
        // Left went to the caret and did not move the focus.
        Assert.Equal("Name", runtime.Focus.Focused?.Name);

        Tap(Key.Enter);
        Assert.Equal(1, submitted);

        Tap(Key.Down);
        Assert.Equal("Ok", runtime.Focus.Focused?.Name);
        Type("c");
        Assert.Equal("aXb", input.Text);
    }
}
