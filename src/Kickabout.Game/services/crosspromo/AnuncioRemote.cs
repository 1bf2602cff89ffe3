using System.Text.Json;

namespace Kickabout.Game.Services.CrossPromo;

/// <summary>One entry of the rotating cross-promotion button's list: where it leads, its picture and its weight.</summary>
public sealed class AnuncioRemote
{
    public string link { get; set; } = "";
    public string img { get; set; } = "";
    public int prob { get; set; }

    /// <summary>
    /// The entries of a JSON array of objects with "link", "img" and "prob"; other members are ignored, a missing one
    /// stays empty (0 for "prob"). Text that is not such an array gives no entries.
    /// </summary>
    public static List<AnuncioRemote> LeerLista(string json)
    {
        var list = new List<AnuncioRemote>();
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Array) return list;
            foreach (var item in document.RootElement.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object) continue;
                var entry = new AnuncioRemote();
                if (item.TryGetProperty("link", out var link) && link.ValueKind == JsonValueKind.String) entry.link = link.GetString()!;
                if (item.TryGetProperty("img", out var img) && img.ValueKind == JsonValueKind.String) entry.img = img.GetString()!;
                if (item.TryGetProperty("prob", out var prob) && prob.ValueKind == JsonValueKind.Number && prob.TryGetInt32(out var weight)) entry.prob = weight;
                list.Add(entry);
            }
        }
        catch (JsonException)
        {
            list.Clear();
        }

        return list;
    }
}
