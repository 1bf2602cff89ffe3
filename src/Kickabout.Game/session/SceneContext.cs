using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Settings;
using Kickabout.Services;

namespace Kickabout.Game.Session;

/// <summary>What the scenes are built from: the build settings, the catalogue and the cloud services.</summary>
public sealed record SceneContext(BuildSettings Settings, Catalogue Catalogue, ICloudServices Services)
{
    /// <summary>The game plays itself, match after match (<see cref="AutoplayRun"/>).</summary>
    public bool Autoplay { get; init; }
}
