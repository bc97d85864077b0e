/*
 * Builds the owned-items JSON from an account and the current time, without changing either;
 * CentreDispatcher sends the text as one string.
 */
using System.Text.Json.Nodes;

namespace Morv.LocalHost.Centre;

/// <summary>The owned-items record the client keeps, with every key it reads.</summary>
internal static class ItemsRecord
{
    /// <summary>
    /// The aim boost is stored as an end time but sent as milliseconds left, floored at zero: an
    /// end 3,000 before now gives 0, not -3000.
    /// </summary>
    public static string ToJson(Account a, long now) => new JsonObject
    {
        ["aimTime"] = Math.Max(0, a.AimUntil - now),
        ["removeAds"] = a.NoAds,
        ["medals"] = a.Medals,
        ["vipState"] = a.VipState,
        ["aimForever"] = a.AimForever,
        ["start25Forever"] = a.Start25Forever,
        ["doubleXPForever"] = a.DoubleXpForever,
        ["lastPayTime"] = a.LastPay,
        ["slotFree"] = a.SlotFree,
        ["rewardCoin"] = a.RewardCoin,
        ["mySkins"] = new JsonArray(a.Skins.Select(s => (JsonNode)s).ToArray()),
        ["myVipSkinNum"] = a.IsVip ? 2 : 0,
    }.ToJsonString();
}
