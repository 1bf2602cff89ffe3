using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.UI;

/// <summary>
/// A row of section tabs: each tab is a button with a picture; the chosen one wears <see cref="SelectedLook"/>, the
/// others <see cref="NormalLook"/>. A click on a tab raises <see cref="TabClicked"/> with its index; <see cref="Show"/>
/// restyles them.
/// </summary>
public sealed class UiTabs : Component
{
    private readonly List<UiButton> tabs = new();

    public List<UiImage> Images { get; } = new();

    public Texture2D? NormalLook { get; set; }

    public Texture2D? SelectedLook { get; set; }

    public int Selected { get; private set; } = -1;

    public IReadOnlyList<UiButton> Tabs => tabs;

    public event Action<int>? TabClicked;

    /// <summary>Adds a tab: its button and the picture that shows whether it is chosen.</summary>
    public void Add(UiButton tab, UiImage image)
    {
        var index = tabs.Count;
        tabs.Add(tab);
        Images.Add(image);
        tab.Clicked += () => TabClicked?.Invoke(index);
    }

    /// <summary>Marks tab <paramref name="index"/> as the chosen one.</summary>
    public void Show(int index)
    {
        Selected = index;
        for (var i = 0; i < Images.Count; i++) Images[i].Texture = i == index ? SelectedLook : NormalLook;
    }
}
