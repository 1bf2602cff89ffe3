using System.Numerics;

namespace Kickabout.Engine.Animation;

/// <summary>Offsets from the rest pose for named bones; a bone that is not named stays at rest.</summary>
public sealed class Pose
{
    private readonly Dictionary<string, BonePose> bones = new();

    public BonePose this[string bone]
    {
        get => bones.TryGetValue(bone, out var pose) ? pose : BonePose.Identity;
        set => bones[bone] = value;
    }

    /// <summary>Turns a bone further, in its own frame, after what the pose already turns it.</summary>
    public Pose Rotate(string bone, Quaternion rotation)
    {
        var pose = this[bone];
        bones[bone] = pose with { Rotation = Quaternion.Normalize(Quaternion.Concatenate(rotation, pose.Rotation)) };
        return this;
    }

    /// <summary>Turns a bone by Euler angles in degrees: pitch about X, yaw about Y, roll about Z.</summary>
    public Pose Rotate(string bone, float pitch, float yaw = 0f, float roll = 0f) => Rotate(bone, Euler(pitch, yaw, roll));

    public Pose Move(string bone, Vector3 offset)
    {
        var pose = this[bone];
        bones[bone] = pose with { Position = pose.Position + offset };
        return this;
    }

    public Pose Scale(string bone, Vector3 factor)
    {
        var pose = this[bone];
        bones[bone] = pose with { Scale = pose.Scale * factor };
        return this;
    }

    public void Clear() => bones.Clear();

    public void CopyFrom(Pose other)
    {
        bones.Clear();
        foreach (var (bone, pose) in other.bones) bones[bone] = pose;
    }

    /// <summary>Makes this pose the blend of two: <paramref name="t"/> = 0 is <paramref name="from"/>, 1 is <paramref name="to"/>.</summary>
    public void Blend(Pose from, Pose to, float t)
    {
        bones.Clear();
        foreach (var (bone, pose) in from.bones) bones[bone] = BonePose.Lerp(pose, to[bone], t);
        foreach (var (bone, pose) in to.bones)
        {
            if (!from.bones.ContainsKey(bone)) bones[bone] = BonePose.Lerp(BonePose.Identity, pose, t);
        }
    }

    /// <summary>A rotation from Euler angles in degrees, applied yaw (Y), then pitch (X), then roll (Z).</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
}
