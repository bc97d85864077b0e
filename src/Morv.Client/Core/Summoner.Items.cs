using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morv.Client.Core;

/// <summary>The profile's owned-items queries, item grants and boost timers.</summary>
public sealed partial class Summoner
{
    /// <summary>Whether the owned items remove the adverts.</summary>
    public bool IsRemovedAds() => ReadItemBool(myItems, GameConfig.MyItemData.NOADS);

    /// <summary>VIP players and players who removed the adverts see no interstitials.</summary>
    public bool IsAdsFree() => isvip || IsRemovedAds();

    /// <summary>Stores a boost's remaining milliseconds by type and redraws the boost tray.</summary>
    public void SetBoostTime(byte boostType, long boostTime, bool jump)
    {
        switch (boostType)
        {
            case BOOST_XP:
                xpTime = boostTime;
                break;
            case BOOST_LV:
                lvTime = boostTime;
                break;
            case BOOST_AIM:
                aimTme = boostTime;
                break;
        }

        CoreScreens.Current?.RedrawBoostTray(jump);
    }

    /// <summary>The per-frame boost countdown; the tray is redrawn once when any timer ran out in this frame.</summary>
    public void CountDownBoosts(float deltaSeconds)
    {
        var step = deltaSeconds * 1000f;
        var expired = false;
        xpTime = CountDown(xpTime, step, ref expired);
        lvTime = CountDown(lvTime, step, ref expired);
        aimTme = CountDown(aimTme, step, ref expired);
        if (expired)
        {
            CoreScreens.Current?.RedrawBoostTray(false);
        }
    }

    /// <summary>Grants an item the server reports as bought; only skins ("skin-" and the id) are items here.</summary>
    public void GetItem(string itemkey)
    {
        if (!itemkey.StartsWith(GameConfig.ITEM_KEY_SKIN, StringComparison.Ordinal))
        {
            return;
        }

        var parts = itemkey.Split('-');
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var skinId))
        {
            ClientLog.Error("granted item with a malformed skin key: " + itemkey);
            return;
        }

        myItems ??= new JsonObject();
        if (myItems is JsonObject items)
        {
            if (items[GameConfig.MapData.MYSKINS] is not JsonArray owned)
            {
                owned = [];
                items[GameConfig.MapData.MYSKINS] = owned;
            }

            owned.Add(skinId);
        }

        DataEnvironment.m_instance?.BoughtSkin(skinId);
        if (mySkin is null)
        {
            ClientLog.Warning("skin " + skinId + " granted with no skin screen to show it");
        }

        mySkin?.BoughtCurSkin(skinId);
    }

    /// <summary>An owned-items value read as a boolean; a missing key or another kind reads as false.</summary>
    public static bool ReadItemBool(JsonNode? items, string key) =>
        items is JsonObject record && record[key] is JsonValue value && value.GetValueKind() is JsonValueKind.True;

    /// <summary>An owned-items value read as a whole number; a missing key or another kind reads as 0.</summary>
    public static long ReadItemLong(JsonNode? items, string key) =>
        items is JsonObject record && TryReadWhole(record[key], out var number) ? number : 0;

    /// <summary>An owned-items value read as an array of whole numbers; a missing key or another kind reads as empty.</summary>
    public static IReadOnlyList<long> ReadItemLongs(JsonNode? items, string key)
    {
        if (items is not JsonObject record || record[key] is not JsonArray array)
        {
            return [];
        }

        var numbers = new List<long>();
        foreach (var entry in array)
        {
            if (TryReadWhole(entry, out var number))
            {
                numbers.Add(number);
            }
        }

        return numbers;
    }

    /// <summary>A JSON number without a fraction that fits 64 bits; anything else is not one.</summary>
    private static bool TryReadWhole(JsonNode? node, out long number)
    {
        number = 0;
        if (node is not JsonValue value || value.GetValueKind() is not JsonValueKind.Number)
        {
            return false;
        }

        var text = value.ToJsonString();
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number))
        {
            return true;
        }

        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            && real == Math.Floor(real) && Math.Abs(real) < 9.2e18)
        {
            number = (long)real;
            return true;
        }

        return false;
    }

    private static float CountDown(float timer, float step, ref bool expired)
    {
        if (timer <= 0)
        {
            return timer;
        }

        var left = timer - step;
        if (left < 0)
        {
            expired = true;
            return 0;
        }

        return left;
    }
}
