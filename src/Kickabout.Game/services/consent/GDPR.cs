using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Services.Consent;

/// <summary>
/// The data-use notice, shown once to a player whose device is set to a country of the European list, with the game's
/// clock stopped until it is accepted. A player outside the list is marked as dealt with at the first start.
/// </summary>
public sealed class GDPR : Component
{
    /// <summary>The countries that see the notice, compared exactly (so "gb" is not "GB").</summary>
    public static readonly string[] Europa =
    [
        "AT", "BE", "BG", "HR", "CY", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT", "NL",
        "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
    ];

    public UiImage blackCurtain = null!;
    public GameObject GDPRWindow = null!;
    public UiText acceptButtonText = null!;
    public UiText GDPRText = null!;
    public string? localeCountry;

    /// <summary>The device's country code, as the system's locale gives it; empty or unset is none.</summary>
    public string? deviceCountry;

    // On the screen's first frame, once the game manager has chosen the language.
    protected override void Start()
    {
        var prefs = Runtime.Prefs;
        if (prefs.GetInt(PrefKeys.GDPR_SHOWN) != 0)
        {
            EnableGDPRWindow(false);
            return;
        }

        if (IsUserInEurope())
        {
            Runtime.Clock.TimeScale = 0;
            EnableGDPRWindow(true);
            return;
        }

        EnableGDPRWindow(false);
        prefs.SetInt(PrefKeys.GDPR_SHOWN, 1);
        prefs.Save();
    }

    public bool IsUserInEurope()
    {
        localeCountry = GetLocaleCode();
        if (localeCountry is null) return false;
        for (var i = 0; i < Europa.Length; i++)
        {
            if (IsEu(i)) return true;
        }

        return false;
    }

    public bool IsEu(int i) => string.Equals(Europa[i], localeCountry, StringComparison.Ordinal);

    /// <summary>The device's country, or none when the system gives none.</summary>
    public string? GetLocaleCode() => string.IsNullOrEmpty(deviceCountry) ? null : deviceCountry;

    public void EnableGDPRWindow(bool enable)
    {
        if (enable) SetGDPRTexts();
        blackCurtain.GameObject.SetActive(enable);
        GDPRWindow.SetActive(enable);
    }

    /// <summary>The body and the button in the game's language.</summary>
    public void SetGDPRTexts()
    {
        var gm = GameManager.Instance!;
        GDPRText.GetComponent<OpenHyperlinks>()!.SetMarkup(ConsentTexts.Body(gm.language_, gm.settings_.PrivacyPolicyUrl));
        acceptButtonText.Text = ConsentTexts.For(gm.language_).Button;
    }

    public void AcceptGDPR()
    {
        Runtime.Clock.TimeScale = 1;
        var prefs = Runtime.Prefs;
        prefs.SetInt(PrefKeys.GDPR_SHOWN, 1);
        prefs.Save();
        Log.Info("Consent notice accepted");
        EnableGDPRWindow(false);
    }

    /// <summary>Accepts the notice if it is up on this device, as a player would: for runs that play themselves.</summary>
    public static void AcceptIfShown(Engine.Runtime runtime)
    {
        foreach (var notice in runtime.Scenes.FindObjectsOfType<GDPR>())
        {
            if (notice.GDPRWindow.ActiveInHierarchy) notice.AcceptGDPR();
        }
    }

    public void OpenPrivacyPolicy() => Runtime.Urls.Open(GameManager.Instance!.settings_.PrivacyPolicyUrl);
}
