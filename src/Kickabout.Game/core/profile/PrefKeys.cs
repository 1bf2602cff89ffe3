namespace Kickabout.Game.Core;

/// <summary>Every stored preference key of the game. Encrypted keys hold the profile; plain ones are noted.</summary>
public static class PrefKeys
{
    public const string idioma = "idioma";
    public const string monedas = "monedas";
    public const string name = "name";
    public const string seleccion = "seleccion";
    public const string avatar_seleccion_ = "avatar_seleccion_";
    public const string avatar_gorro_ = "avatar_gorro_";
    public const string avatar_ojos_ = "avatar_ojos_";
    public const string avatar_pelota_ = "avatar_pelota_";
    public const string gorro_ = "gorro_";
    public const string ojos_ = "ojos_";
    public const string pelota_ = "pelota_";
    public const string numPartidas = "numPartidas";
    public const string tuto_editar = "tuto_editar";
    public const string tuto_ranking = "tuto_ranking";
    public const string rate = "rate";
    public const string posAnt = "posAnt";
    public const string seleccionAnt = "seleccionAnt";

    // Plain store.
    public const string GDPR_SHOWN = "GDPR_SHOWN";
    public const string musica = "musica";
    public const string PP_audioOnOff = "PP_audioOnOff";

    /// <summary>The anti-aliasing choice ("auto", "off", "2x", "4x"), read and set through <c>Runtime.Render</c>.</summary>
    public const string anti_aliasing = Engine.Rendering.RenderSettings.AntiAliasingKey;
    /// <summary>1 for full screen, 0 for a window, read and set through <c>Runtime.Render</c>.</summary>
    public const string full_screen = Engine.Rendering.RenderSettings.FullScreenKey;
    public const string SplashSoundGateA = "FgER6Dwvvx334PI1";
    public const string SplashSoundGateB = "DP81n6i9Jhg54xcI";

    public const string DefaultTeam = "ge";

    /// <summary>The nickname shown while none is stored: "Soccer" and five digits, drawn anew each time.</summary>
    public static string DefaultNickname(Random random) => "Soccer" + random.Next(10000, 99999);
}
