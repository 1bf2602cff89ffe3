using System.Globalization;
using System.Text;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.UI;

/// <summary>
/// A one-line text field on a button: a click (or the focus ring) starts editing, and then what the keyboard types goes
/// in at the caret, in whatever layout the system has (accents, Cyrillic), with Backspace, Delete, the left and right
/// arrows, Home, End, Ctrl+V to paste and Enter to confirm. A length limit in letters refuses what would pass it. The
/// text shows in <see cref="Display"/>, with a bar at the caret while editing, or the placeholder when empty.
/// </summary>
public sealed class UiTextInput : Component
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.05f;
    private static readonly Key[] Repeating = [Key.Backspace, Key.Delete, Key.Left, Key.Right];

    private readonly double[] nextRepeat = new double[Repeating.Length];
    private string text = "";
    private string placeholder = "";
    private bool editing;

    /// <summary>The text beneath, which shows what was typed.</summary>
    public UiText Display { get; set; } = null!;

    public Color TextColor { get; set; } = Color.Black;

    public Color PlaceholderColor { get; set; } = Color.Hex("#8A94B0");

    /// <summary>Shown while the text is empty.</summary>
    public string Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Refresh();
        }
    }

    /// <summary>The most letters the text may hold (a letter with its accents counts once).</summary>
    public int MaxLength { get; set; } = 16;

    /// <summary>Where the caret stands, in letters from the start.</summary>
    public int Caret { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            text = Cut(Clean(value), MaxLength);
            Caret = Letters(text);
            Refresh();
        }
    }

    /// <summary>Whether typing goes into this field now.</summary>
    public bool IsEditing => editing || GetComponent<UiButton>() is { IsFocused: true };

    /// <summary>Raised on Enter while editing.</summary>
    public event Action? Submitted;

    /// <summary>Raised after every change of the text.</summary>
    public event Action? Changed;

    protected internal override void Awake()
    {
        if (GetComponent<UiButton>() is { } button) button.Clicked += () => editing = true;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        editing = false;
        if (Runtime.Focus.Editing == this) Runtime.Focus.Editing = null;
    }

    protected internal override void Update()
    {
        var input = Runtime.Input;
        // A touch that went down anywhere but here ends editing by the pointer.
        if (editing && GetComponent<UiButton>() is { IsPressed: false } && AnyTouchBegan(input)) editing = false;
        // So does the ring, once it walks to another button.
        if (editing && Runtime.Focus.RingShown && GetComponent<UiButton>() is { IsFocused: false }) editing = false;
        var wasEditing = Runtime.Focus.Editing == this;
        if (!IsEditing)
        {
            if (wasEditing)
            {
                Runtime.Focus.Editing = null;
                Refresh();
            }

            return;
        }

        Runtime.Focus.Editing = this;
        if (!wasEditing) Caret = Letters(text);
        var (before, caretBefore) = (text, Caret);
        if (input.TypedText.Length > 0) Insert(input.TypedText);
        if (input.GetKey(Key.Control) && input.GetKeyDown(Key.V)) Insert(Runtime.Clipboard.GetText());
        if (Pressed(input, 0)) Remove(Caret - 1);
        if (Pressed(input, 1)) Remove(Caret);
        if (Pressed(input, 2)) Caret = Math.Max(0, Caret - 1);
        if (Pressed(input, 3)) Caret = Math.Min(Letters(text), Caret + 1);
        if (input.GetKeyDown(Key.Home)) Caret = 0;
        if (input.GetKeyDown(Key.End)) Caret = Letters(text);
        if (!wasEditing || text != before || Caret != caretBefore) Refresh();
        if (text != before) Changed?.Invoke();
        if (input.GetKeyDown(Key.Enter)) Submitted?.Invoke();
    }

    private bool Pressed(InputState input, int index)
    {
        var key = Repeating[index];
        var now = Runtime.Clock.UnscaledTime;
        if (input.GetKeyDown(key))
        {
            nextRepeat[index] = now + RepeatDelay;
            return true;
        }

        if (!input.GetKey(key) || now < nextRepeat[index]) return false;
        nextRepeat[index] += RepeatInterval;
        return true;
    }

    private static bool AnyTouchBegan(InputState input)
    {
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began) return true;
        }

        return false;
    }

    private void Insert(string typed)
    {
        var room = MaxLength - Letters(text);
        var added = Cut(Clean(typed), Math.Max(0, room));
        if (added.Length == 0) return;
        // Composed, so an accent typed as a mark of its own joins its letter as the one character the font draws.
        var at = Offset(text, Caret);
        var head = (text[..at] + added).Normalize(NormalizationForm.FormC);
        text = (head + text[at..]).Normalize(NormalizationForm.FormC);
        Caret = Letters(head);
    }

    private void Remove(int letter)
    {
        if (letter < 0 || letter >= Letters(text)) return;
        var from = Offset(text, letter);
        text = text.Remove(from, Offset(text, letter + 1) - from);
        Caret = letter;
    }

    private void Refresh()
    {
        if (Display is null) return;
        var showCaret = Runtime.Focus.Editing == this;
        if (text.Length == 0 && !showCaret)
        {
            Display.Text = placeholder;
            Display.Color = PlaceholderColor;
            return;
        }

        Display.Color = TextColor;
        Display.Text = showCaret ? text.Insert(Offset(text, Caret), "|") : text;
    }

    /// <summary>The text without line breaks or other control characters, which a one-line field cannot show.</summary>
    private static string Clean(string s)
    {
        if (!s.Any(char.IsControl)) return s;
        var clean = new StringBuilder(s.Length);
        foreach (var c in s)
        {
            if (!char.IsControl(c)) clean.Append(c);
        }

        return clean.ToString();
    }

    private static int Letters(string s) => new StringInfo(s).LengthInTextElements;

    private static string Cut(string s, int letters) => Letters(s) <= letters ? s : s[..Offset(s, letters)];

    /// <summary>Where in the string the letter of that number starts.</summary>
    private static int Offset(string s, int letter)
    {
        if (letter <= 0) return 0;
        var starts = StringInfo.ParseCombiningCharacters(s);
        return letter < starts.Length ? starts[letter] : s.Length;
    }
}
