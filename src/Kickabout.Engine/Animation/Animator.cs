using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.Animation;

/// <summary>
/// Plays a controller's state graph on a rig of named bones. Every frame, in <see cref="Update"/>, it takes the first
/// transition whose conditions hold, advances the state on the scaled clock, blends from the pose it left over the
/// transition's fade, and sets each bone's local transform to its rest pose moved by the pose's offsets.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Bone> rig = new();
    private readonly Pose sampled = new();
    private readonly Pose fadeFrom = new();
    private AnimatorController? controller;
    private AnimatorState? state;
    private float fadeElapsed;
    private float fadeDuration;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            state = null;
            fadeDuration = 0f;
        }
    }

    public AnimatorParameters Parameters { get; } = new();

    /// <summary>Playback speed of the whole animator.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing (the one being faded to, during a transition); null before the first frame.</summary>
    public string? CurrentStateName => state?.Name;

    /// <summary>Cycles the current state has played.</summary>
    public float NormalizedTime { get; private set; }

    public bool IsInTransition => fadeElapsed < fadeDuration;

    /// <summary>The pose last put on the rig.</summary>
    public Pose Output { get; } = new();

    public IReadOnlyCollection<string> BoneNames => rig.Keys;

    public void SetTrigger(string name) => Parameters.SetTrigger(name);

    public void ResetTrigger(string name) => Parameters.ResetTrigger(name);

    public void SetBool(string name, bool value) => Parameters.SetBool(name, value);

    public bool GetBool(string name) => Parameters.GetBool(name);

    public void SetFloat(string name, float value) => Parameters.SetFloat(name, value);

    public float GetFloat(string name) => Parameters.GetFloat(name);

    /// <summary>Puts a bone in the rig; its local transform now is its rest pose.</summary>
    public void Bind(string bone, Transform transform) =>
        rig[bone] = new Bone(transform, transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    public Transform? GetBone(string bone) => rig.TryGetValue(bone, out var b) ? b.Transform : null;

    /// <summary>Switches to a state at once, without a fade.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Enter(stateName, normalizedTime, 0f);

    /// <summary>One step of the animator: transition, advance, sample, blend and pose the rig.</summary>
    public void Evaluate(float deltaTime)
    {
        if (controller?.DefaultState is not { } first) return;
        state ??= controller[first];
        TakeTransition();
        var step = deltaTime * Speed;
        NormalizedTime += state.CyclesIn(step, Parameters);
        fadeElapsed += step;
        sampled.Clear();
        state.Motion.Sample(NormalizedTime, Parameters, sampled);
        if (IsInTransition) Output.Blend(fadeFrom, sampled, Smooth(fadeElapsed / fadeDuration));
        else Output.CopyFrom(sampled);
        Apply();
    }

    protected internal override void Update() => Evaluate(Runtime.Clock.DeltaTime);

    /// <summary>Takes the first transition that may fire; by index, as a foreach over the read-only lists would allocate every frame.</summary>
    private void TakeTransition()
    {
        var fromAny = controller!.AnyStateTransitions;
        for (var i = 0; i < fromAny.Count; i++)
        {
            var transition = fromAny[i];
            if (transition.Destination == state!.Name && !transition.CanTransitionToSelf) continue;
            if (!transition.CanFire(Parameters, NormalizedTime)) continue;
            Take(transition);
            return;
        }

        var own = state!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (!own[i].CanFire(Parameters, NormalizedTime)) continue;
            Take(own[i]);
            return;
        }
    }

    private void Take(AnimatorTransition transition)
    {
        transition.Consume(Parameters);
        Enter(transition.Destination, 0f, transition.Duration);
    }

    private void Enter(string stateName, float normalizedTime, float fade)
    {
        if (controller is null) throw new InvalidOperationException("The animator has no controller.");
        state = controller[stateName];
        NormalizedTime = normalizedTime;
        fadeFrom.CopyFrom(Output);
        fadeElapsed = 0f;
        fadeDuration = fade;
    }

    private void Apply()
    {
        foreach (var (name, bone) in rig)
        {
            if (bone.Transform.GameObject.IsDestroyed) continue;
            var offset = Output[name];
            bone.Transform.LocalPosition = bone.RestPosition + offset.Position;
            bone.Transform.LocalRotation = Quaternion.Concatenate(offset.Rotation, bone.RestRotation);
            bone.Transform.LocalScale = bone.RestScale * offset.Scale;
        }
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private readonly record struct Bone(Transform Transform, Vector3 RestPosition, Quaternion RestRotation, Vector3 RestScale);
}
