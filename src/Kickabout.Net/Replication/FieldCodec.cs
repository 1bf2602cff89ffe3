using System.Numerics;
using Kickabout.Net.Input;
using Kickabout.Net.Session;
using Kickabout.Net.State;

namespace Kickabout.Net.Replication;

/// <summary>
/// One replicated property in a snapshot, against the receiver's copy of it in the baseline. Each form says when a
/// value counts as the same as the baseline's (then nothing is sent) and how a new one travels: whole numbers as
/// their change, flags as a flip, texts whole, positions as steps over the play area, velocities as the change of
/// their steps, headings and rotations in a few bits, other floats as their bits; vectors part by part.
/// </summary>
internal static class FieldCodec
{
    internal const float PositionStep = 1f / 128;
    private const float VelocitySteps = 64;
    private const int HeadingBits = 12;
    private const int RotationPartBits = 10;
    private const float RotationPartRange = 0.70711f;

    // A velocity's steps stay within what a float holds exactly.
    private const float MostVelocitySteps = 1 << 22;

    /// <summary>
    /// For a field some of whose words differ from <paramref name="before"/>: a changed bit and, when it changed in its form,
    /// its new value; true when it changed. (Words as the baseline has them are the same in every form.)
    /// </summary>
    public static bool WriteChange(BitWriter w, in WireField field, ReadOnlySpan<int> now, ReadOnlySpan<int> before, in AreaSteps steps)
    {
        var a = now.Slice(field.Offset, field.Words);
        var b = before.Slice(field.Offset, field.Words);
        switch (field.Form, field.Kind)
        {
            case (WireForm.Position, _):
            {
                var x = steps.X.Index(a[0], b[0]);
                var y = steps.Y.Index(a[1], b[1]);
                var z = steps.Z.Index(a[2], b[2]);
                if (x < 0 && y < 0 && z < 0) break;
                w.Bit(true);
                WriteCoordinate(w, x, a[0], steps.X.Bits);
                WriteCoordinate(w, y, a[1], steps.Y.Bits);
                WriteCoordinate(w, z, a[2], steps.Z.Bits);
                return true;
            }

            case (WireForm.Velocity, _):
            {
                if (SameVelocity(a[0], b[0]) && SameVelocity(a[1], b[1]) && SameVelocity(a[2], b[2])) break;
                w.Bit(true);
                for (var axis = 0; axis < 3; axis++)
                {
                    var same = SameVelocity(a[axis], b[axis]);
                    w.Bit(!same);
                    if (same) continue;
                    if (VelocityIndex(a[axis]) is { } s && VelocityIndex(b[axis]) is { } bs) w.Positive(ZigZag(s - bs));
                    else w.Escape((uint)a[axis]);
                }

                return true;
            }

            case (WireForm.Heading or WireForm.Rotation, _):
            {
                var code = RotationCode(a, field.Form);
                if (code is { } c && c == RotationCode(b, field.Form)) break;
                w.Bit(true);
                WriteRotation(w, a, field.Form, code);
                return true;
            }

            case (_, SlotKind.Int or SlotKind.Timer):
                w.Bit(true);
                var change = ZigZag(unchecked(a[0] - b[0]));
                if (change <= int.MaxValue) w.Positive(change);
                else w.Escape((uint)a[0]);
                return true;
            case (_, SlotKind.Bool):
                // The flag flipped: nothing more to say.
                w.Bit(true);
                return true;
            case (_, SlotKind.Text):
                w.Bit(true);
                var length = Math.Clamp(a[0], 0, TextWords.MaxCharacters);
                w.Count((uint)length);
                for (var i = 0; i < length; i++) w.Count((uint)Math.Clamp(a[1 + i], 0, 0x10FFFF));
                return true;
            default:
                // Plain floats, vectors and rotations: part by part, each changed one as its bits.
                w.Bit(true);
                for (var i = 0; i < a.Length; i++)
                {
                    w.Bit(a[i] != b[i]);
                    if (a[i] != b[i]) w.Bits((uint)a[i], 32);
                }

                return true;
        }

        w.Bit(false);
        return false;
    }

    // A coordinate's changed bit and, unless it stayed on its step (-1), the step it is on; after the escape step, its bits.
    private static void WriteCoordinate(BitWriter w, long index, int word, int bits)
    {
        w.Bit(index >= 0);
        if (index < 0) return;
        w.Bits((uint)index, bits);
        if (index == Escaped(bits)) w.Bits((uint)word, 32);
    }

    /// <summary>Reads a field that was sent into <paramref name="into"/>, which holds the baseline's words.</summary>
    public static bool TryRead(ref BitReader r, in WireField field, Span<int> into, in PlayArea area)
    {
        var words = into.Slice(field.Offset, field.Words);
        switch (field.Form, field.Kind)
        {
            case (WireForm.Position, _):
                for (var axis = 0; axis < 3; axis++)
                {
                    if (!r.TryBit(out var changed)) return false;
                    if (!changed) continue;
                    var bits = PositionBits(area, axis);
                    if (!r.TryBits(bits, out var index)) return false;
                    if (index == Escaped(bits))
                    {
                        if (!r.TryBits(32, out var raw)) return false;
                        words[axis] = (int)raw;
                    }
                    else
                    {
                        words[axis] = BitConverter.SingleToInt32Bits(Axis(area.Min, axis) + index * PositionStep);
                    }
                }

                return true;
            case (WireForm.Velocity, _):
                for (var axis = 0; axis < 3; axis++)
                {
                    if (!r.TryBit(out var changed)) return false;
                    if (!changed) continue;
                    if (!r.TryPositive(out var value, out var escaped)) return false;
                    if (escaped)
                    {
                        words[axis] = (int)value;
                        continue;
                    }

                    if (VelocityIndex(words[axis]) is not { } baseSteps) return false;
                    var steps = baseSteps + UnZigZag(value);
                    if (Math.Abs(steps) >= MostVelocitySteps) return false;
                    words[axis] = BitConverter.SingleToInt32Bits(steps / VelocitySteps);
                }

                return true;
            case (WireForm.Heading or WireForm.Rotation, _):
                return TryReadRotation(ref r, words, field.Form);
            case (_, SlotKind.Int or SlotKind.Timer):
                if (!r.TryPositive(out var change, out var whole)) return false;
                words[0] = whole ? (int)change : unchecked(words[0] + UnZigZag(change));
                return true;
            case (_, SlotKind.Bool):
                words[0] = words[0] == 0 ? 1 : 0;
                return true;
            case (_, SlotKind.Text):
                if (!r.TryCount(out var length) || length > TextWords.MaxCharacters) return false;
                words.Clear();
                words[0] = (int)length;
                for (var i = 0; i < length; i++)
                {
                    if (!r.TryCount(out var character) || character > 0x10FFFF) return false;
                    words[1 + i] = (int)character;
                }

                return true;
            default:
                for (var i = 0; i < words.Length; i++)
                {
                    if (!r.TryBit(out var changed)) return false;
                    if (!changed) continue;
                    if (!r.TryBits(32, out var raw)) return false;
                    words[i] = (int)raw;
                }

                return true;
        }
    }

    // Values that travel whole are the same only bit for bit.
    private static bool SameVelocity(int a, int b) => VelocityIndex(a) is { } steps ? steps == VelocityIndex(b) : a == b;

    internal static int PositionBits(in PlayArea area, int axis)
    {
        var steps = (Axis(area.Max, axis) - Axis(area.Min, axis)) / PositionStep;
        return Math.Clamp((int)Math.Ceiling(Math.Log2(Math.Max(steps, 1) + 2)), 1, 31);
    }

    internal static long Escaped(int bits) => (1L << bits) - 1;

    private static long? VelocityIndex(int word)
    {
        var steps = MathF.Round(BitConverter.Int32BitsToSingle(word) * VelocitySteps);
        return float.IsFinite(steps) && MathF.Abs(steps) < MostVelocitySteps ? (long)steps : null;
    }

    internal static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static uint ZigZag(long change) => (uint)((change << 1) ^ (change >> 63));

    private static int UnZigZag(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    /// <summary>
    /// A rotation as it travels: a heading (12 bits, below bit 32) for a turn about the vertical when the form allows, else
    /// the three smallest parts and the left-out part's place (32 bits, with bit 32 set), or none for one that is not a
    /// rotation (which travels as its bits).
    /// </summary>
    private static long? RotationCode(ReadOnlySpan<int> words, WireForm form)
    {
        var q = new Quaternion(F(words[0]), F(words[1]), F(words[2]), F(words[3]));
        var length = q.Length();
        if (!float.IsFinite(length) || length < 1e-6f) return null;
        q = Quaternion.Multiply(q, 1f / length);
        if (form == WireForm.Heading && MathF.Abs(q.X) < 1e-5f && MathF.Abs(q.Z) < 1e-5f)
        {
            var turn = 2 * MathF.Atan2(q.Y, q.W) / (2 * MathF.PI);
            return (long)MathF.Round((turn - MathF.Floor(turn)) * (1 << HeadingBits)) & ((1 << HeadingBits) - 1);
        }

        Span<float> parts = [q.X, q.Y, q.Z, q.W];
        var largest = 0;
        for (var i = 1; i < 4; i++)
        {
            if (MathF.Abs(parts[i]) > MathF.Abs(parts[largest])) largest = i;
        }

        var sign = parts[largest] < 0 ? -1 : 1;
        long code = largest;
        var shift = 2;
        for (var i = 0; i < 4; i++)
        {
            if (i == largest) continue;
            var step = MathF.Round((sign * parts[i] + RotationPartRange) / (2 * RotationPartRange) * ((1 << RotationPartBits) - 1));
            code |= (long)Math.Clamp((int)step, 0, (1 << RotationPartBits) - 1) << shift;
            shift += RotationPartBits;
        }

        return code | (1L << 32);
    }

    private static void WriteRotation(BitWriter w, ReadOnlySpan<int> words, WireForm form, long? rotationCode)
    {
        // 0: a code follows (a heading flag first where the form allows one); 1: the four parts' bits.
        if (rotationCode is not { } code)
        {
            w.Bit(true);
            for (var i = 0; i < 4; i++) w.Bits((uint)words[i], 32);
            return;
        }

        w.Bit(false);
        var heading = code < 1L << 32;
        if (form == WireForm.Heading) w.Bit(heading);
        if (heading) w.Bits((uint)code, HeadingBits);
        else w.Bits((uint)code, 32);
    }

    private static bool TryReadRotation(ref BitReader r, Span<int> words, WireForm form)
    {
        if (!r.TryBit(out var raw)) return false;
        if (raw)
        {
            for (var i = 0; i < 4; i++)
            {
                if (!r.TryBits(32, out var part)) return false;
                words[i] = (int)part;
            }

            return true;
        }

        var heading = false;
        if (form == WireForm.Heading && !r.TryBit(out heading)) return false;
        Quaternion q;
        if (heading)
        {
            if (!r.TryBits(HeadingBits, out var steps)) return false;
            var angle = steps * (2 * MathF.PI / (1 << HeadingBits));
            q = new Quaternion(0, MathF.Sin(angle / 2), 0, MathF.Cos(angle / 2));
        }
        else
        {
            if (!r.TryBits(32, out var code)) return false;
            var largest = (int)(code & 3);
            Span<float> parts = stackalloc float[4];
            var shift = 2;
            var sum = 0f;
            for (var i = 0; i < 4; i++)
            {
                if (i == largest) continue;
                var step = (code >> shift) & ((1u << RotationPartBits) - 1);
                parts[i] = step / (float)((1 << RotationPartBits) - 1) * (2 * RotationPartRange) - RotationPartRange;
                sum += parts[i] * parts[i];
                shift += RotationPartBits;
            }

            parts[largest] = MathF.Sqrt(MathF.Max(0, 1 - sum));
            q = Quaternion.Normalize(new Quaternion(parts[0], parts[1], parts[2], parts[3]));
        }

        words[0] = I(q.X);
        words[1] = I(q.Y);
        words[2] = I(q.Z);
        words[3] = I(q.W);
        return true;
    }

    private static float F(int bits) => BitConverter.Int32BitsToSingle(bits);

    private static int I(float value) => BitConverter.SingleToInt32Bits(value);
}
