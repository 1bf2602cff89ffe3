namespace Kickabout.Game.Core.Localisation;

/// <summary>The game's languages; the names are the text table's column headers and the stored language.</summary>
public enum LanguageCode
{
    EN = 0,
    ES = 1,
    FR = 2,
    PT = 3,
    RU = 4,
    DE = 5,
    IT = 6,
    ID = 7,
}
