namespace Kickabout.Game.Core.Settings;

/// <summary>The services_url setting: empty, or the http:// or https:// address of a services server, e.g. http://127.0.0.1:8080.</summary>
public static class ServicesUrlSetting
{
    /// <summary>The address, or null when empty; <see cref="SettingsException"/> for anything else.</summary>
    public static Uri? Parse(string text)
    {
        if (text.Length == 0) return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" && url.UserInfo.Length == 0 &&
            url.Query.Length == 0 && url.Fragment.Length == 0)
        {
            return url;
        }

        // The value is not repeated: it could hold a password.
        throw new SettingsException("The setting \"services_url\" must be an http:// or https:// address without user, query or fragment, such as http://127.0.0.1:8080.");
    }
}
