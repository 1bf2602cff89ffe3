namespace Kickabout.Engine.Input;

/// <summary>A gamepad's buttons by where they sit, whatever the pad prints on them (A, cross, B, circle …).</summary>
public enum GamepadButton
{
    /// <summary>The lowest face button (A on an Xbox pad, cross on a PlayStation pad).</summary>
    FaceDown,
    FaceRight,
    FaceLeft,
    FaceUp,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,

    /// <summary>The small button left of the centre (Back, View, Select, Share).</summary>
    Select,

    /// <summary>The small button right of the centre (Start, Menu, Options).</summary>
    Start,
    LeftStickPress,
    RightStickPress,
}

/// <summary>One of a gamepad's two sticks.</summary>
public enum GamepadStick
{
    Left,
    Right,
}
