/*
 * Typed access for networked properties to the int words that replicate them. Each accessor passes
 * its caller's name and a slot kind to Words, which looks the slot up in the behaviour's layout
 * and returns its stretch of the object's State; the accessor then converts between words and
 * value. No value is kept outside State, so a snapshot copied into that array shows in the next
 * read. The object must have attached this behaviour before any of these accessors is used.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Kickabout.Net.State;
using Kickabout.Net.Timing;

namespace Kickabout.Net.Objects;

// The accessors that [Networked] properties call. The property name comes from the caller, so a
// property reads `get => GetInt(); set => SetInt(value);`.
public abstract partial class NetworkBehaviour
{
    protected int GetInt([CallerMemberName] string property = "") => Words(property, SlotKind.Int)[0];

    protected void SetInt(int value, [CallerMemberName] string property = "") => Words(property, SlotKind.Int)[0] = value;

    protected bool GetBool([CallerMemberName] string property = "") => Words(property, SlotKind.Bool)[0] != 0;

    protected void SetBool(bool value, [CallerMemberName] string property = "") => Words(property, SlotKind.Bool)[0] = value ? 1 : 0;

    /// <summary>
    /// The float's bits are stored, not a rounded number, so a value reads back exactly as it was
    /// set.
    /// </summary>
    protected float GetFloat([CallerMemberName] string property = "") => BitConverter.Int32BitsToSingle(Words(property, SlotKind.Float)[0]);

    protected void SetFloat(float value, [CallerMemberName] string property = "") =>
        Words(property, SlotKind.Float)[0] = BitConverter.SingleToInt32Bits(value);

    /// <summary>A text of at most 16 characters; a longer one is stored as its first 16.</summary>
    protected string GetText([CallerMemberName] string property = "") => TextWords.Read(Words(property, SlotKind.Text));

    protected void SetText(string? value, [CallerMemberName] string property = "") => TextWords.Write(Words(property, SlotKind.Text), value);

    protected Vector3 GetVector([CallerMemberName] string property = "") => WordCodec.ReadVector(Words(property, SlotKind.Vector));

    protected void SetVector(Vector3 value, [CallerMemberName] string property = "") => WordCodec.WriteVector(Words(property, SlotKind.Vector), value);

    protected Quaternion GetRotation([CallerMemberName] string property = "") => WordCodec.ReadRotation(Words(property, SlotKind.Rotation));

    protected void SetRotation(Quaternion value, [CallerMemberName] string property = "") =>
        WordCodec.WriteRotation(Words(property, SlotKind.Rotation), value);

    protected TickTimer GetTimer([CallerMemberName] string property = "") => new(Words(property, SlotKind.Timer)[0]);

    /// <summary>
    /// Only the target tick is kept; GetTimer rebuilds the timer from that one word.
    /// </summary>
    protected void SetTimer(TickTimer value, [CallerMemberName] string property = "") => Words(property, SlotKind.Timer)[0] = value.TargetTick;

    /// <summary>A property's words within a copy of its object's words (a received state, for drawing).</summary>
    internal ReadOnlySpan<int> WordsIn(ReadOnlySpan<int> objectWords, string property, SlotKind kind)
    {
        var slot = Layout.Find(property, kind);
        return objectWords.Slice(WordOffset + slot.Offset, slot.Words);
    }

    /// <summary>
    /// The span is a window onto State itself, so assigning to an element changes the replicated
    /// word directly.
    /// </summary>
    private Span<int> Words(string property, SlotKind kind)
    {
        var slot = Layout.Find(property, kind);
        var o = networkObject ?? throw new InvalidOperationException(
            $"{GetType().Name}.{property} was touched before its object was spawned.");
        // WordOffset is counted from the start of the object's words, slot.Offset from the start
        // of this block: with a block at 10, a three-word slot at 6 covers words 16 to 18.
        return o.State.AsSpan(WordOffset + slot.Offset, slot.Words);
    }
}
