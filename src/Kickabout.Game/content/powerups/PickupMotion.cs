using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// A pickup's token coming into view: it pops up from nothing with a little overshoot, and when that ends it calls
/// <see cref="Aparecido"/>, from which the pickup can be taken. All the while it bobs and spins, flicking through the
/// power-up badges it may give, one at a time.
/// </summary>
public sealed class PickupMotion : Component
{
    public const float Appearing = 0.8f;
    public const float BobHeight = 0.3f;
    public const float BobsPerSecond = 0.8f;
    public const float DegreesPerSecond = 120f;
    public const float BadgeSeconds = 0.45f;

    public IReadOnlyList<GameObject> badges = [];
    public Action? Aparecido;

    private float time;
    private bool appeared;

    protected override void OnEnable() => Pose();

    protected override void Update()
    {
        time += Runtime.Clock.DeltaTime;
        Pose();
        if (appeared || time < Appearing) return;
        appeared = true;
        Aparecido?.Invoke();
    }

    private void Pose()
    {
        var grown = time >= Appearing ? 1f : Easing.Evaluate(Ease.BackOut, time / Appearing);
        Transform.LocalScale = Vector3.One * MathF.Max(grown, 0.001f);
        Transform.LocalPosition = new Vector3(0, BobHeight * MathF.Sin(2 * MathF.PI * BobsPerSecond * time), 0);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * time * MathF.PI / 180f);
        var shown = badges.Count == 0 ? -1 : (int)(time / BadgeSeconds) % badges.Count;
        for (var i = 0; i < badges.Count; i++)
        {
            if (badges[i].ActiveSelf != (i == shown)) badges[i].SetActive(i == shown);
        }
    }
}
