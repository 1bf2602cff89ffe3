/*
 * Supplies the second byte of the SessionClosed notice sent when disconnecting.
 */
namespace Kickabout.Server.Sessions.Protocol;

public enum SessionClosedReason : byte
{
    HostLeft = 1,
    ServiceStopping = 2,
}
