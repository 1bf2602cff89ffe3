using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Server.Sessions.Protocol;

/// <summary>The service's answer to a join request it does not grant, sent with the rejection.</summary>
public sealed record Refusal(RefusalCode Code, string Reason)
{
    private const int MaxReasonBytes = 512;

    public void Write(PacketWriter writer)
    {
        writer.Byte((byte)Code);
        writer.Text(Reason);
    }

    public static bool TryRead(ReadOnlySpan<byte> data, out Refusal refusal)
    {
        refusal = new Refusal(RefusalCode.BadRequest, "");
        var reader = new PacketReader(data);
        if (!reader.Byte(out var code) || !Enum.IsDefined((RefusalCode)code) || !reader.Text(MaxReasonBytes, out var reason)) return false;
        refusal = new Refusal((RefusalCode)code, reason);
        return true;
    }
}
