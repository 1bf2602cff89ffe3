using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Core.Catalogue;

/// <summary>A ball skin.</summary>
public sealed record Pelota(int iPelota, Material material, int precio, Texture2D sprite);
