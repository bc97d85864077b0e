using System.Text.Json.Nodes;

namespace Morv.LocalHost.Content;

/// <summary>Every battle map by name, and the catalogue JSON that describes them and the skin store.</summary>
internal static class MapCatalogue
{
    /// <summary>Version of the catalogue bundle, announced in the server lists and the game-server login.</summary>
    public const int Version = 4;

    /// <summary>Version of the skin bundle, named by the catalogue.</summary>
    public const int SkinVersion = 3;

    public static IReadOnlyDictionary<string, MapLayout> Maps { get; } = new Dictionary<string, MapLayout>
    {
        ["test"] = MapLayout.FromArt("test", MapArt.Test),
        ["time"] = MapLayout.FromArt("time", MapArt.Time),
        ["survive"] = MapLayout.FromArt("survive", MapArt.Survive),
        ["lot"] = MapLayout.FromArt("lot", MapArt.Lot),
        ["tag"] = MapLayout.FromArt("tag", MapArt.Tag),
        ["tutorial"] = MapLayout.FromArt("tutorial", MapArt.Tutorial),
    };

    public static MapLayout Get(string name) =>
        Maps.TryGetValue(name, out var map) ? map : throw new KeyNotFoundException($"Map catalogue has no map {name}.");

    public static string ToJson()
    {
        var root = new JsonObject();
        foreach (var (name, map) in Maps)
            root[name] = new JsonObject
            {
                ["row"] = map.Rows,
                ["column"] = map.Columns,
                ["data"] = new JsonArray(map.Data.Select(v => (JsonNode)v).ToArray()),
            };
        root["skinstore"] = new JsonObject
        {
            ["skins"] = new JsonArray(SkinCatalogue.All
                .Select(s => (JsonNode)new JsonArray(s.Id, s.Kind, s.Price, s.Status)).ToArray()),
        };
        root["skinbundle"] = SkinVersion.ToString(System.Globalization.CultureInfo.InvariantCulture);
        root["stamp"] = Version;
        return root.ToJsonString();
    }
}
