using Kickabout.Engine.Core;

namespace Kickabout.Engine.UI;

/// <summary>Cuts everything beneath this rectangle to it: what lies outside is neither drawn nor pressed (a scroll view's window).</summary>
public sealed class UiClip : Component
{
}
