namespace Kickabout.Services.Documents;

/// <summary>The world ranking document: collection, id and its one whole-number field per national team.</summary>
public static class WorldRanking
{
    public const string Collection = "selecciones_puntos";
    public const string Id = "ranking";

    /// <summary>The catalogue's national teams, the document's fields, in catalogue order.</summary>
    public static readonly IReadOnlyList<string> Teams =
        ["br", "es", "fr", "ge", "en", "it", "jp", "mx", "ne", "pt", "usa", "ar", "col", "ecu", "indi", "per", "indo", "rus"];

    public static bool IsRanking(string collection, string id) => collection == Collection && id == Id;
}
