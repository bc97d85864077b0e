/*
 * Answers requests for idle coins, rewarded videos, boosts, skins and the free slot. Handlers read
 * the request, check that the session's account exists, let the store make the change and write
 * the resulting balances. A video takes two calls: FreeCoin offers it with an ad id, and
 * VideoWatched brings that id back for the reward. Free-coin answers share the layout in
 * WriteFreeCoin and boost answers the one in WriteBoostBody.
 */
using System.Globalization;
using Morv.Wire;

namespace Morv.LocalHost.Centre;

/// <summary>Idle coins, rewarded videos, boosts, skins and the free slot.</summary>
internal sealed partial class CentreDispatcher
{
    /// <summary>
    /// CoinIdle and CoinBalance are matched whole, before a kind is split into digits, so 30 asks
    /// for the totals while 39 is an aim video.
    /// </summary>
    private const sbyte CoinNone = -1, CoinIdle = 5, CoinBalance = 30;
    private const sbyte ResultInit = -2, ResultError = 0, ResultSuccess = 1, ResultLevel15 = 2, ResultAim = 3;

    /// <summary>Idle minutes below which there is nothing to collect yet.</summary>
    private const int IdleMinimumMinutes = 6;

    private int FreeCoin(BodyReader r, BodyWriter w, CentreCall call)
    {
        var kind = r.ReadSByte();
        if (call.Account is not { } id || store.Find(id) is not { } account) return NoSession(w);
        // Gems staked and won in a room battle change on the game server; this asks for the totals as they stand.
        if (kind == CoinBalance) return WriteFreeCoin(w, kind, ResultSuccess, 0, 0, account, "", "");
        if (kind == CoinIdle)
        {
            var minutes = store.IdleMinutes(account);
            // ClaimIdle pays a coin for six whole minutes and restarts the count, so an earlier
            // claim would lose the minutes for nothing. After 4 minutes the answer is a wait of
            // 120,000 ms.
            if (minutes < IdleMinimumMinutes)
                return WriteFreeCoin(w, kind, ResultError, (IdleMinimumMinutes - minutes) * 60_000, 0, account, "", "");
            var (coins, gems) = store.ClaimIdle(id);
            // ClaimIdle returns totals, so the gain is the difference from the account read
            // before. 60 minutes pay 10 coins, or 40 coins and 4 gems to a VIP.
            return WriteFreeCoin(w, kind, ResultSuccess, 0, coins - account.Coins, account with { Coins = coins, Gems = gems }, "", "");
        }
        // The units digit is the network and the tens are the purpose: 29 gives 9 and 20. The
        // store keeps the whole kind and derives the purpose again on payment. A negative kind
        // never yields network 9 or 4 and is refused below.
        var network = (sbyte)(kind % 10);
        var purpose = kind / 10 * 10;
        if (network is not (9 or 4) || purpose is not (AccountStore.VideoPurposeCoins or AccountStore.VideoPurposeLevel15 or AccountStore.VideoPurposeAim))
            return WriteFreeCoin(w, kind, ResultError, 0, 0, account, "", "");
        var (adId, wait) = store.OfferVideo(id, kind);
        // No ad id means the last paid video is under 20 seconds old; 5 seconds after it, wait is
        // 15,000.
        if (adId is null) return WriteFreeCoin(w, kind, ResultError, wait, 0, account, "", "");
        var message = purpose switch { AccountStore.VideoPurposeLevel15 => "start15", AccountStore.VideoPurposeAim => "tryAuto", _ => "" };
        // Only announced here: PayVideo reads the amount from the account again and adds it once
        // the video is reported as watched.
        var earn = purpose == AccountStore.VideoPurposeCoins ? account.RewardCoin : 0;
        return WriteFreeCoin(w, network, ResultInit, 0, earn, account, adId, message);
    }

    private int VideoWatched(BodyReader r, BodyWriter w, CentreCall call)
    {
        var adId = r.ReadString();
        // The suffix is not part of the id whose hash was stored, so with it left on PayVideo
        // would find no row.
        if (adId.EndsWith("_and", StringComparison.Ordinal)) adId = adId[..^4];
        if (call.Account is not { } id || store.Find(id) is not { } account) return NoSession(w);
        // An unknown id, one already paid and one offered to another account all get this same
        // answer.
        if (store.PayVideo(id, adId) is not { } paid) return WriteFreeCoin(w, CoinNone, ResultError, 0, 0, account, "", "");
        // For a coin video the remain field carries the next reward, not a wait: PayVideo has
        // already set a new RewardCoin, and Earned is the amount just paid.
        return paid.Purpose switch
        {
            AccountStore.VideoPurposeLevel15 => WriteFreeCoin(w, 9, ResultLevel15, 0, 0, paid.Account, "", ""),
            AccountStore.VideoPurposeAim => WriteFreeCoin(w, 9, ResultAim, 0, 0, paid.Account, "",
                AccountStore.AimTrialMs.ToString(CultureInfo.InvariantCulture)),
            _ => WriteFreeCoin(w, 9, ResultSuccess, paid.Account.RewardCoin, paid.Earned, paid.Account, "", ""),
        };
    }

    private static int WriteFreeCoin(BodyWriter w, sbyte kind, sbyte code, int remain, int earn, Account a, string adId, string message)
    {
        w.WriteSByte(kind).WriteSByte(code).WriteInt32(remain).WriteInt32(earn).WriteInt32(a.Coins)
            .WriteString(adId).WriteString(message).WriteInt32(a.Gems);
        return MessageType.FREE_COIN_RES;
    }

    private int Boost(BodyReader r, BodyWriter w, CentreCall call)
    {
        var name = r.ReadString();
        if (call.Account is not { } id || store.Find(id) is not { } account) return NoSession(w);
        switch (name)
        {
            case "check":
            case "tryaim":
                return WriteCheck(w, account, name);
            case "tryaim9":
                {
                    var trial = store.TryAim(id);
                    return WriteBoost(w, ShopPrices.BoostAim, trial.Account.AimUntil, trial.Account, trial.ItemKey);
                }
            case "slotfree":
                // TakeSlotFree is true only for the call that clears the flag, so a repeated
                // request grants no second slot. The account is then read again for the answer.
                if (store.TakeSlotFree(id)) arena.GrantSlot(id);
                return WriteCheck(w, store.Find(id) ?? account, name);
        }
        var purchase = store.Buy(id, name);
        var after = purchase.Account;
        if (!purchase.Granted) return WriteCheck(w, after, name);
        // A granted purchase with an item key is a skin. Its time is sent as 0 because the client
        // takes a time not above 0 as the grant of the named item.
        if (purchase.ItemKey.Length > 0)
        {
            WriteBoostBody(w, purchase.BoostType, 0, after, purchase.ItemKey);
            return MessageType.BOOST_RES;
        }
        // A permanent purchase sets a flag and no timer, so a lapsed timer would be sent as 0;
        // ForeverMs takes its place. A timer still running is sent as it is.
        var until = purchase.BoostType switch
        {
            ShopPrices.BoostXp => after.DoubleXpForever && after.XpUntil <= store.Now ? store.Now + ShopPrices.ForeverMs : after.XpUntil,
            ShopPrices.BoostLevel => after.Start25Forever && after.LevelUntil <= store.Now ? store.Now + ShopPrices.ForeverMs : after.LevelUntil,
            _ => after.AimForever && after.AimUntil <= store.Now ? store.Now + ShopPrices.ForeverMs : after.AimUntil,
        };
        return WriteBoost(w, purchase.BoostType, until, after, "");
    }

    /// <summary>A boost answer; with an item key it is read as a check that sets every timer.</summary>
    private int WriteBoost(BodyWriter w, int type, long until, Account a, string itemKey)
    {
        WriteBoostBody(w, type, Math.Max(0, until - store.Now), a, itemKey);
        return MessageType.BOOST_RES;
    }

    /// <summary>
    /// A boost answer that grants nothing. The client reads an answer whose time is not above 0 as the grant of the
    /// item it names, so the name asked about goes only beside a boost that is running (a permanent one shows the
    /// time its purchase did); with none running the answer names no item.
    /// </summary>
    private int WriteCheck(BodyWriter w, Account a, string asked)
    {
        var now = store.Now;
        long[] remaining =
        [
            Remaining(a.XpUntil, a.DoubleXpForever, now),
            Remaining(a.LevelUntil, a.Start25Forever, now),
            Remaining(a.AimUntil, a.AimForever, now),
        ];
        // The index doubles as the boost type, so the array order must match the type numbers.
        // With several boosts running, the first is reported.
        var running = Array.FindIndex(remaining, t => t > 0);
        if (running < 0)
            WriteBoostBody(w, ShopPrices.BoostXp, 0, a, "");
        else
            WriteBoostBody(w, running, remaining[running], a, asked);
        return MessageType.BOOST_RES;
    }

    /// <summary>
    /// Negative or 0 for a lapsed timed boost, which WriteCheck treats as not running.
    /// </summary>
    private static long Remaining(long until, bool forever, long now)
        => forever && until <= now ? ShopPrices.ForeverMs : until - now;

    /// <summary>
    /// The three timers at the end come from the timed columns alone, so a permanent boost with a
    /// lapsed timer shows 0 there; ForeverMs reaches the client only through remaining.
    /// </summary>
    private void WriteBoostBody(BodyWriter w, int type, long remaining, Account a, string itemKey)
    {
        var now = store.Now;
        w.WriteByte((byte)type).WriteInt64(remaining).WriteInt32(a.Coins).WriteInt32(a.Gems).WriteString(itemKey)
            .WriteInt32(3).WriteInt64(Math.Max(0, a.XpUntil - now)).WriteInt64(Math.Max(0, a.LevelUntil - now))
            .WriteInt64(Math.Max(0, a.AimUntil - now));
    }

    /// <summary>An account request without a signed-in session: refused with the network-error text.</summary>
    private static int NoSession(BodyWriter w)
    {
        // Has a layout and message type of its own, so handlers must call it before they write
        // anything to w.
        w.WriteString("").WriteString("$NETWORK_ERROR").WriteSByte(0);
        return MessageType.OPERATION_FAIL_RES;
    }
}
