using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Settings;
using Kickabout.Services.Auth;

namespace Kickabout.Game.Session;

/// <summary>What the scenes are built from: the build settings, the catalogue and the services.</summary>
public sealed record SceneContext(BuildSettings Settings, Catalogue Catalogue, IAuthService Auth);
