using Kickabout.Engine.Core;

namespace Kickabout.Engine.UI;

/// <summary>
/// A panel that the keys and a gamepad work: its buttons, the one the focus ring starts on, and its back action. The
/// scope drawn last (the top dialog, the screen above the rest) takes the navigation; the others wait beneath it and
/// keep the button they had.
/// </summary>
public sealed class UiFocusScope : Component
{
    /// <summary>The buttons the ring moves between; unset, every button beneath the panel that no inner panel claims.</summary>
    public IReadOnlyList<UiButton>? Buttons { get; set; }

    /// <summary>Where the ring starts; unset, the first button.</summary>
    public UiButton? FirstFocus { get; set; }

    /// <summary>Whether the ring moves over the buttons at all; off where the arrows and the stick steer play instead.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>What the back action does on this panel (close it, leave the screen); unset, nothing.</summary>
    public Action? Back { get; set; }

    /// <summary>The button the ring is on, kept while another panel is over this one.</summary>
    public UiButton? Focused { get; internal set; }

    /// <summary>Makes <paramref name="panel"/> a focus scope.</summary>
    public static UiFocusScope On(GameObject panel, Action? back = null, UiButton? first = null, bool navigable = true)
    {
        var scope = panel.GetComponent<UiFocusScope>() ?? panel.AddComponent<UiFocusScope>();
        (scope.Back, scope.FirstFocus, scope.Navigable) = (back, first, navigable);
        return scope;
    }
}
