using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// A picture placed on the face picture: an eye set's shape (the whites) or one of its pupils. <see cref="centre"/> and
/// <see cref="size"/> are in pixels of the eye pictures' scale; a null <see cref="sprite"/> shows nothing.
/// </summary>
public sealed class FaceSprite : Component
{
    public Texture2D? sprite;
    public Vector2 centre;
    public float size;
}
