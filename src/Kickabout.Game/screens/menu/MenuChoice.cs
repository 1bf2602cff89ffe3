using Kickabout.Engine.Core;
using Kickabout.Engine.UI;

namespace Kickabout.Game.Screens.Menu;

/// <summary>A choice among a list of options on one button: each press moves to the next option, and the label shows it.</summary>
public sealed class MenuChoice : Component
{
    public List<string> options = new();
    public int value;
    public UiText label = null!;

    /// <summary>Raised after the choice moved.</summary>
    public event Action? Changed;

    protected override void Awake()
    {
        if (GetComponent<UiButton>() is { } button) button.Clicked += Next;
        Refresh();
    }

    public void Next()
    {
        if (options.Count == 0) return;
        value = (value + 1) % options.Count;
        Refresh();
        Changed?.Invoke();
    }

    private void Refresh()
    {
        if (label is not null) label.Text = options.Count == 0 ? "" : options[value];
    }
}
