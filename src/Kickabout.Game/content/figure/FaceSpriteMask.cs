using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Figure;

/// <summary>The picture whose opacity clips an eye set's pupils: they show only where it is opaque.</summary>
public sealed class FaceSpriteMask : Component
{
    public Texture2D? sprite;
}
