namespace Kickabout.Engine.Input;

/// <summary>The keys the game reads. Escape is the back button.</summary>
public enum Key
{
    Space,
    Escape,
    Enter,
    Backspace,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    E,
    F1,
    F11,
    Shift,
    Control,
    Delete,
    Home,
    End,
    V,
}
