/*
 * Turns the stored catalogue text into the skin lists of the skin store. Data flows one way and on
 * demand: the stored text is parsed into Mapdata, its rows are cached by SkinStore, and
 * InitSkinStore turns them into skins. The lists sit in skinStoreArray by position: 0 owned, 1 for
 * sale, 2 VIP. BoughtSkin relies on that order and moves a skin only after InitSkinStore has run.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Morv.Client.Net;

namespace Morv.Client.Core;

/// <summary>The catalogue as the state store holds it, and the skin lists built from it.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>The parsed catalogue; read from the stored catalogue when none is held yet.</summary>
    public JsonNode? Mapdata
    {
        get
        {
            // A text that fails to parse leaves the field null, so the next read tries again.
            if (mapdata is null && Settings.Store.HasKey(GameConfig.PP_MAPFILE))
            {
                mapdata = ParseCatalogue(Settings.Store.GetString(GameConfig.PP_MAPFILE));
            }

            if (mapdata is null)
            {
                ClientLog.Debug("no map file stored!!!!!!");
            }

            return mapdata;
        }
        set => mapdata = value;
    }

    /// <summary>The catalogue's skin rows; taken from the catalogue when none are held yet.</summary>
    public JsonArray? SkinStore
    {
        get
        {
            // Goes through the property, not the field, so that a first read here also loads the
            // stored catalogue.
            if (skinStore is null && Mapdata is JsonObject catalogue)
            {
                skinStore = CatalogueSkinRows(catalogue);
            }

            if (skinStore is null)
            {
                ClientLog.Debug("no map file stored!!!!!! => no skin store data!!!!!");
            }

            return skinStore;
        }
        set => skinStore = value;
    }

    /// <summary>Builds the owned, for-sale and VIP skin lists once.</summary>
    public void InitSkinStore()
    {
        if (skinStoreArray is not null)
        {
            return;
        }

        var owned = new List<Skin>();
        var onSale = new List<Skin>();
        skinStoreArray = [owned, onSale];
        // Without a catalogue this loop sees no rows; a malformed row is skipped and the rest are
        // kept. Closed skins stay in for now, because the player may own one.
        foreach (var row in SkinStore ?? [])
        {
            if (TryReadSkinRow(row, out var skin))
            {
                onSale.Add(skin);
            }
        }

        var items = Summoner.myItems;
        foreach (var ownedId in Summoner.ReadItemLongs(items, GameConfig.MapData.MYSKINS))
        {
            var matches = onSale.Where(s => s.id == ownedId).ToList();
            if (matches.Count == 0)
            {
                ClientLog.Debug("my skin id: " + ownedId + " is not found in skin store list");
            }

            owned.AddRange(matches);
        }

        var vip = new List<Skin>();
        skinStoreArray.Add(vip);
        var vipLimit = Summoner.ReadItemLong(items, GameConfig.MapData.MYVIPSKINNUM);
        foreach (var skin in onSale)
        {
            // Contains compares references, as Skin defines no equality of its own; it works
            // because both lists hold the same instances. Statuses 1, 10 and 50 pass, 0 does not.
            if (skin.type == Skin.SKIN_TYPE_VIP && skin.status >= Skin.SKIN_STATUS_OPEN && !owned.Contains(skin))
            {
                vip.Add(skin);
                if (vip.Count == vipLimit)
                {
                    break;
                }
            }
        }

        onSale.RemoveAll(owned.Contains);
        // Runs after the owned skins were matched, so a closed skin stays owned but is not sold.
        // Counting down keeps RemoveAt from skipping the entry that slides into the gap.
        for (var i = onSale.Count - 1; i >= 0; i--)
        {
            if (onSale[i].status == Skin.SKIN_STATUS_CLOSE)
            {
                onSale.RemoveAt(i);
            }
        }
    }

    /// <summary>Moves a granted skin from the for-sale list to the owned list and tells the player.</summary>
    public void BoughtSkin(int skinid)
    {
        // With no lists built or an id not for sale, nothing moves, yet the player is still told.
        if (skinStoreArray is [var owned, var onSale, ..] && onSale.FindIndex(s => s.id == skinid) is var index and >= 0)
        {
            var skin = onSale[index];
            onSale.RemoveAt(index);
            owned.Add(skin);
        }

        NetConsumers.Interface?.ShowPopInfo(ScriptLocalization.GOTSKIN, null, true, 0, "", null);
    }

    /// <summary>The catalogue's "skinstore" "skins" array, or none.</summary>
    private static JsonArray? CatalogueSkinRows(JsonObject catalogue) =>
        catalogue[GameConfig.MapData.SKINSTORE] is JsonObject store && store[GameConfig.MapData.SKINITEMS] is JsonArray rows
            ? rows
            : null;

    /// <summary>Parses a catalogue text; a damaged one counts as absent.</summary>
    internal static JsonObject? ParseCatalogue(string text)
    {
        try
        {
            // Valid JSON that is not an object also gives null, but without a warning.
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException e)
        {
            ClientLog.Warning("the stored map catalogue is damaged and is ignored: " + e.Message);
            return null;
        }
    }

    private static bool TryReadSkinRow(JsonNode? row, out Skin skin)
    {
        skin = null!;
        // Cells beyond the fourth are ignored. Row [7, 2, 300, 1] becomes skin 7, a purchase skin
        // at 300 coins, open.
        if (row is not JsonArray cells || cells.Count < 4)
        {
            ClientLog.Warning("skin store row is not four integers: " + row?.ToJsonString());
            return false;
        }

        var values = new int[4];
        for (var i = 0; i < 4; i++)
        {
            // Text, fractions and numbers beyond the int range fail here, and the skin is then
            // null.
            if (cells[i] is not JsonValue cell || !cell.TryGetValue(out values[i]))
            {
                ClientLog.Warning("skin store row is not four integers: " + row.ToJsonString());
                return false;
            }
        }

        skin = new Skin(values[0], values[1], values[2], values[3]);
        return true;
    }
}
