using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Morv.Engine.Storage;

namespace Morv.Client.Core.Content;

/// <summary>The checks a map catalogue passes before it replaces the one the client holds.</summary>
public static class MapCatalogue
{
    /// <summary>Name of the catalogue's entry in the map bundle.</summary>
    public const string EntryName = "map.json";

    /// <summary>The catalogue of a map bundle and its text; a missing or damaged one gives none and the reason.</summary>
    public static JsonObject? TryRead(Bundle bundle, out string text, out string error)
    {
        text = "";
        if (bundle.ReadBytes(EntryName) is not { } bytes)
        {
            error = "map bundle holds no " + EntryName;
            return null;
        }

        try
        {
            text = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            error = EntryName + " is not UTF-8 text";
            return null;
        }

        return TryParse(text, out error);
    }

    /// <summary>
    /// A catalogue text as a JSON object whose maps have grids of "row" × "column" whole numbers, whose skin rows are
    /// arrays and whose skin bundle version, when given, is a text; anything else gives none and the reason.
    /// </summary>
    public static JsonObject? TryParse(string text, out string error)
    {
        error = "";
        JsonObject? catalogue;
        try
        {
            catalogue = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException e)
        {
            error = "catalogue is not JSON: " + e.Message;
            return null;
        }

        if (catalogue is null)
        {
            error = "catalogue is not a JSON object";
            return null;
        }

        foreach (var (name, member) in catalogue)
        {
            var problem = name switch
            {
                GameConfig.MapData.SKINVERSION => member is JsonValue v && v.GetValueKind() == JsonValueKind.String
                    ? null : "\"skinbundle\" is not a text",
                GameConfig.MapData.SKINSTORE => member is JsonObject store && store[GameConfig.MapData.SKINITEMS] is JsonArray
                    ? null : "\"skinstore\" holds no array of skins",
                _ => member is JsonObject map && map.ContainsKey(GameConfig.MapData.DATA) ? GridProblem(name, map) : null,
            };
            if (problem is not null)
            {
                error = problem;
                return null;
            }
        }

        return catalogue;
    }

    private static string? GridProblem(string name, JsonObject map)
    {
        if (!TryInt(map[GameConfig.MapData.ROW], out var rows) || !TryInt(map[GameConfig.MapData.COLUMN], out var columns)
            || rows < 0 || columns < 0)
        {
            return $"map {name} has no whole row and column counts";
        }

        if (map[GameConfig.MapData.DATA] is not JsonArray cells || cells.Count != (long)rows * columns)
        {
            return $"map {name} does not hold {rows} x {columns} cells";
        }

        return cells.All(c => TryInt(c, out _)) ? null : $"map {name} has a cell that is not a whole number";
    }

    private static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out value);
    }
}
