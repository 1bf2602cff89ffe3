namespace Kickabout.Game.Core.Settings;

/// <summary>
/// Settings fixed for a build: outside addresses, the encrypted store's password and salt, the
/// development sign-in and the server. Shipped in settings.json; see the README for overrides.
/// </summary>
public sealed record BuildSettings
{
    /// <summary>The encrypted preference store's password: 10 lower-case letters.</summary>
    public required string PrefsPassword { get; init; }

    /// <summary>The encrypted preference store's salt: 18 lower-case letters.</summary>
    public required string PrefsSalt { get; init; }

    /// <summary>The scheme of app links, as in "kickabout://kickabout.example?game=ABC123".</summary>
    public required string LinkScheme { get; init; }

    /// <summary>The host of share links: "https://HOST?game=CODE" on the web, "SCHEME://HOST?game=CODE" for the app.</summary>
    public required string ShareLinkHost { get; init; }

    public required string StoreUrl { get; init; }

    public required string DeveloperPageUrl { get; init; }

    public required string InstagramUrl { get; init; }

    public required string TwitterUrl { get; init; }

    /// <summary>The maker's Facebook page; empty, the settings' button opens nothing.</summary>
    public string FacebookUrl { get; init; } = "";

    /// <summary>The maker's TikTok page; empty, the settings' button opens nothing.</summary>
    public string TiktokUrl { get; init; } = "";

    public required string PrivacyPolicyUrl { get; init; }

    public required string TermsUrl { get; init; }

    /// <summary>The store page of the cross-promoted game: the remote value "url_android" until one is fetched.</summary>
    public required string CrossPromoUrl { get; init; }

    /// <summary>The cross-promotion button's picture: the remote value "url_img_android" until one is fetched.</summary>
    public required string CrossPromoImageUrl { get; init; }

    /// <summary>The e-mail account of the development sign-in.</summary>
    public required string DevSignInEmail { get; init; }

    public required string DevSignInPassword { get; init; }

    /// <summary>A session service as HOST:PORT; empty runs the embedded one.</summary>
    public string ServerAddress { get; init; } = "";

    /// <summary>The UDP port of the embedded session service on 127.0.0.1, used when <see cref="ServerAddress"/> is empty.</summary>
    public int EmbeddedServicePort { get; init; } = 7777;

    /// <summary>A services server's HTTP address (see <see cref="ServicesUrlSetting"/>); empty runs the embedded services.</summary>
    public string ServicesUrl { get; init; } = "";

    /// <summary>Whether the home screen shows its quick-start buttons and direct controls, for trying things out.</summary>
    public bool QuickStartButtons { get; init; }

    /// <summary>A worse network for trying a match on this machine; see <see cref="NetworkSimulationSetting"/>.</summary>
    public string NetworkSimulation { get; init; } = "";
}
