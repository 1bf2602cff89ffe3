namespace Kickabout.Net.Input;

/// <summary>
/// An input record that travels packed in the few bits the game needs (a heading in some steps, requests as single
/// bits). The record a device keeps for itself is the packed one read back, so its prediction runs on the very
/// record the host runs; a record that does not read back counts as none.
/// </summary>
public interface IPackedInput<TSelf> where TSelf : unmanaged, IPackedInput<TSelf>
{
    static abstract void Pack(in TSelf record, BitWriter bits);

    static abstract bool TryUnpack(ref BitReader bits, out TSelf record);
}
