/*
 * Decodes the centre reward, boost and social answers, reading each body in wire order before
 * queuing an action with the values. Most actions only call the user interface. The boost and
 * owned-items actions write the profile themselves and test for an interface on their own, so the
 * profile is updated even when there is none. The nearby-players action reads the profile's coins
 * when it runs, so its choice depends on the state at that moment, not at decoding.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Morv.Client.Core;
using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The decoders of the centre reward, boost and social answers.</summary>
public sealed partial class NetworkHandle
{
    /// <summary>Boosts of this many milliseconds or less (the 5-minute trial) get no pop-up.</summary>
    private const long BoostPopupMinMs = 300000;

    /// <summary>
    /// These two types only choose the pop-up's text; a type other than 2 or 0 gets the LV15BOOST
    /// term.
    /// </summary>
    private const byte BoostAim = 2;
    private const byte BoostXp = 0;

    // u8 id, u8 face, two counted strings, four i16.
    private const int VehicleEntryMinSize = 1 + 1 + 2 + 2 + 8;

    // Three counted strings and an i16.
    private const int NearbyEntryMinSize = 2 + 2 + 2 + 2;

    public void DoHandle_FREE_COIN_RES(Message msg)
    {
        var r = Reader(msg);
        var coinType = r.ReadSByte();
        var rescode = r.ReadSByte();
        var freeCoinRemainTime = r.ReadInt32();
        var earn = r.ReadInt32();
        var coin = r.ReadInt32();
        var adsId = r.ReadString();
        var message = r.ReadString();
        var gem = r.ReadInt32();
        QueueInterface(ui => ui.Handle_FREE_COIN_RES(coinType, rescode, freeCoinRemainTime, earn, coin, adsId, message, gem));
    }

    /// <summary>The boost answer writes the profile itself when its action runs.</summary>
    public void DoHandle_BOOST_RES(Message msg)
    {
        var r = Reader(msg);
        var boostType = r.ReadByte();
        var boostTime = r.ReadInt64();
        var coin = r.ReadInt32();
        var gem = r.ReadInt32();
        var itemkey = r.ReadString();
        var times = ReadArray(r, 8, static r => r.ReadInt64());
        Queue(() => ApplyBoost(boostType, boostTime, coin, gem, itemkey, times));
    }

    /// <summary>Query_MyItems_Res: the owned-items JSON; <paramref name="updateAccount"/> changes nothing.</summary>
    public void DoHandle_Query_MyItems_Res(Message msg, bool updateAccount)
    {
        var myitems = Reader(msg).ReadString();
        Queue(() =>
        {
            // The record is replaced before the interface is refreshed, because UpdateRewardCoin
            // shows a value taken from it.
            Profile.myItems = ParseItems(myitems);
            if (NetConsumers.Interface is { } ui)
            {
                ui.UpdateRewardCoin();
                ui.ShowMyAccount();
            }
            else
            {
                NetLog.Warning("owned items: no user interface to refresh");
            }
        });
    }

    public void DoHandle_CLIENT_QUERY_VEHICLES_RES(Message msg)
    {
        var r = Reader(msg);
        var myVehicles = ArraySbytes(r);
        var hps = ReadShorts(r);
        var repairing = ReadBytes(r);
        var repairTime = ReadArray(r, 8, static r => r.ReadInt64());
        var myCardIDs = ReadBytes(r);
        var myCardNums = ReadBytes(r);
        // Members of an object initialiser are assigned in the order written, so this order is the
        // wire order and must not be rearranged. The smallest entry is 14 bytes, with both strings
        // empty.
        var allVehicles = ReadArray(r, VehicleEntryMinSize, static r => new Vehicle
        {
            idv = r.ReadByte(),
            face = r.ReadByte(),
            name = r.ReadString(),
            desc = r.ReadString(),
            price = r.ReadInt16(),
            hpv = r.ReadInt16(),
            speedv = r.ReadInt16(),
            star = r.ReadInt16(),
        });
        QueueInterface(ui => ui.Handle_CLIENT_QUERY_VEHICLES_RES(myVehicles, hps, repairing, repairTime, myCardIDs,
            myCardNums, allVehicles));
    }

    public void DoHandle_Query_People_Nearby(Message msg)
    {
        var r = Reader(msg);
        var allcoin = r.ReadInt32();
        var players = ReadArray(r, NearbyEntryMinSize, static r => new PlayerMeta
        {
            nationab = r.ReadString(),
            CurrentTeamCode = r.ReadString(),
            LOLName = r.ReadString(),
            gamemode = r.ReadInt16(),
        });
        QueueInterface(ui =>
        {
            // An unchanged coin total with at least one player becomes an offer for later. With
            // 500 coins in the profile, an answer of 500 and two players is offered, while 480, or
            // an empty list, goes to UpdatePeopleNearby, which also sets the coins.
            if (allcoin == Profile.GoldCoin && players.Length > 0)
                ui.OfferNearbyPlayers(players);
            else
                ui.UpdatePeopleNearby(allcoin, players, false);
        });
    }

    public void DoHandle_Query_Friend_Teamcode(Message msg)
    {
        var r = Reader(msg);
        var rescode = r.ReadSByte();
        var friendName = r.ReadString();
        var teamCode = r.ReadString();
        var gamemode = r.ReadInt16();
        QueueInterface(ui => ui.HandleFriendTeamCode(rescode, friendName, teamCode, gamemode, false));
    }

    /// <summary>
    /// Coins and gems are stored in every case; the boost time and the item key then decide which
    /// of the later steps run.
    /// </summary>
    private static void ApplyBoost(byte boostType, long boostTime, int coin, int gem, string itemkey, long[] times)
    {
        var profile = Profile;
        profile.SetBoostTime(boostType, boostTime, false);
        profile.GoldCoin = coin;
        profile.Gem = gem;
        // A time of zero or less ends here with the item lookup and shows no pop-up.
        if (boostTime <= 0)
        {
            profile.GetItem(itemkey);
            return;
        }
        // With an item key, the position in the array is the boost type, so these times can
        // overwrite the one set above. This path shows no pop-up either.
        if (itemkey.Length > 0)
        {
            // The bound keeps the cast to byte exact: index 256 would wrap to 0 and overwrite the
            // time of type 0.
            for (var i = 0; i < times.Length && i <= byte.MaxValue; i++)
                profile.SetBoostTime((byte)i, times[i], false);
            return;
        }
        // Exactly 300000 ms is still silent; 300001 gets the pop-up.
        if (boostTime <= BoostPopupMinMs)
            return;
        // The aim text is used as it is, while the other types put their own term into the
        // GOTBOOST format.
        var text = boostType == BoostAim
            ? ScriptLocalization.GOTAIMASSIST
            : string.Format(System.Globalization.CultureInfo.CurrentCulture, ScriptLocalization.GOTBOOST,
                boostType == BoostXp ? ScriptLocalization.DOUBLEXP : ScriptLocalization.LV15BOOST);
        if (NetConsumers.Interface is { } ui)
            ui.ShowPopInfo(text, null, true, 0, "", null);
        else
            NetLog.Warning("boost: no user interface to show it");
    }

    /// <summary>The owned-items record; text that is not a JSON object is logged and read as an empty record.</summary>
    private static JsonNode ParseItems(string json)
    {
        try
        {
            if (JsonNode.Parse(json) is JsonObject items)
                return items;
        }
        catch (JsonException e)
        {
            NetLog.Error($"owned items are not JSON: {e.Message}");
            return new JsonObject();
        }
        // Valid JSON of another kind, such as an array or null, fails the type test without an
        // exception and ends up here.
        NetLog.Error("owned items are not a JSON object");
        return new JsonObject();
    }
}
