using Kickabout.Engine.Core;

namespace Kickabout.Engine.UI;

/// <summary>Fades and locks a whole branch of the interface.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether this branch stops the pointer from reaching what lies below it.</summary>
    public bool BlocksPointer { get; set; } = true;
}
