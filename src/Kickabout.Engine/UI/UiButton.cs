using Kickabout.Engine.Core;

namespace Kickabout.Engine.UI;

/// <summary>
/// A pressable rectangle. The pointer system sets its hover and press state and raises clicks; the focus system
/// marks it focused and presses it from the keys or a gamepad.
/// </summary>
public sealed class UiButton : Component
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The name scripts and tools know the button by, besides its object's name (the game uses the name it reports the tap under).</summary>
    public string? Id { get; set; }

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>The focus ring is on it: the keys or a gamepad press it.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>Press feedback, from 0 (at rest) to 1 (fully pressed), eased each frame.</summary>
    public float PressAmount { get; private set; }

    /// <summary>Hover (or focus) feedback, from 0 to 1, eased each frame.</summary>
    public float HoverAmount { get; private set; }

    /// <summary>Raises the click as if the player had tapped it (tests, quick-start switches).</summary>
    public void Click()
    {
        if (Interactable) Clicked?.Invoke();
    }

    /// <summary>A press from the keys or a gamepad: the button dips as under a finger, then clicks.</summary>
    internal void PressFromKeys()
    {
        PressAmount = 1;
        Click();
    }

    protected internal override void Update()
    {
        var dt = Runtime.Clock.UnscaledDeltaTime;
        PressAmount = Approach(PressAmount, IsPressed ? 1f : 0f, dt * 14f);
        HoverAmount = Approach(HoverAmount, IsHovered || IsFocused ? 1f : 0f, dt * 10f);
    }

    private static float Approach(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
