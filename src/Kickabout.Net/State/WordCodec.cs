/*
 * Stores each float component in an int word by reinterpreting its bits, not converting the
 * number, so no precision is lost: 1.0 becomes 0x3F800000.
 */
using System.Numerics;

namespace Kickabout.Net.State;

/// <summary>Floats, vectors and rotations as the bits of 32-bit words.</summary>
internal static class WordCodec
{
    public static Vector3 ReadVector(ReadOnlySpan<int> w) => new(F(w[0]), F(w[1]), F(w[2]));

    public static void WriteVector(Span<int> w, Vector3 v)
    {
        w[0] = I(v.X);
        w[1] = I(v.Y);
        w[2] = I(v.Z);
    }

    public static Quaternion ReadRotation(ReadOnlySpan<int> w)
    {
        var q = new Quaternion(F(w[0]), F(w[1]), F(w[2]), F(w[3]));
        // Four zero words, as in a block nobody has written, are no rotation, so they read as the
        // identity; other values pass through unnormalised.
        return q == default ? Quaternion.Identity : q;
    }

    public static void WriteRotation(Span<int> w, Quaternion q)
    {
        w[0] = I(q.X);
        w[1] = I(q.Y);
        w[2] = I(q.Z);
        w[3] = I(q.W);
    }

    private static float F(int bits) => BitConverter.Int32BitsToSingle(bits);

    private static int I(float value) => BitConverter.SingleToInt32Bits(value);
}
