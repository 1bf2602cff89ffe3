using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Settings;
using Kickabout.Services;

namespace Kickabout.Game.Session;

/// <summary>What the scenes are built from: the build settings, the catalogue, the cloud services and the device's language.</summary>
public sealed record SceneContext(BuildSettings Settings, Catalogue Catalogue, ICloudServices Services)
{
    /// <summary>The system's language and country, which the game starts in until the player chooses.</summary>
    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>The game plays itself, match after match (<see cref="AutoplayRun"/>).</summary>
    public bool Autoplay { get; init; }
}
