using Kickabout.Engine.Core;
using Kickabout.Engine.UI;

namespace Kickabout.Game.Session;

/// <summary>Fades its group in from transparent each time it is shown.</summary>
public sealed class FadeIn : Component
{
    public float duration = 0.5f;
    private UiGroup group = null!;

    protected override void Awake() => group = GetComponent<UiGroup>() ?? AddComponent<UiGroup>();

    protected override void OnEnable() => group.Alpha = 0f;

    protected override void Update() =>
        group.Alpha = MathF.Min(1f, group.Alpha + Runtime.Clock.DeltaTime / MathF.Max(0.01f, duration));
}
