using Kickabout.Engine.Core;

namespace Kickabout.Engine.UI;

/// <summary>A pressable rectangle. The pointer system sets its hover and press state and raises clicks.</summary>
public sealed class UiButton : Component
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Press feedback, from 0 (at rest) to 1 (fully pressed), eased each frame.</summary>
    public float PressAmount { get; private set; }

    public float HoverAmount { get; private set; }

    /// <summary>Raises the click as if the player had tapped it (tests, quick-start switches).</summary>
    public void Click()
    {
        if (Interactable) Clicked?.Invoke();
    }

    protected internal override void Update()
    {
        var dt = Runtime.Clock.UnscaledDeltaTime;
        PressAmount = Approach(PressAmount, IsPressed ? 1f : 0f, dt * 14f);
        HoverAmount = Approach(HoverAmount, IsHovered ? 1f : 0f, dt * 10f);
    }

    private static float Approach(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
