namespace Kickabout.Server.Sessions.Service;

/// <summary>A session that really had two devices: its number in this process, its key and the devices welcomed so far.</summary>
public sealed record SessionFilled(uint SessionId, string Key, int Players);
