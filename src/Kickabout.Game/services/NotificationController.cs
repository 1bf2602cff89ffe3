using Kickabout.Engine.Core;

namespace Kickabout.Game.Services;

/// <summary>Carried by the services' object for the push service; it has no behaviour of its own.</summary>
public sealed class NotificationController : Component
{
}
