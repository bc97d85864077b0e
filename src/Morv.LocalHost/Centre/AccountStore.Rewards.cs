namespace Morv.LocalHost.Centre;

/// <summary>Idle coins, rewarded videos, the free slot, medals and the coins and gems a battle spends or wins.</summary>
internal sealed partial class AccountStore
{
    public const int MaxIdleMinutes = 1440;

    /// <summary>Shortest time between two rewarded videos, milliseconds.</summary>
    public const int VideoSpacingMs = 20_000;

    public const int VideoPurposeCoins = 0, VideoPurposeLevel15 = 20, VideoPurposeAim = 30;

    /// <summary>Aim assist that an aim-trial video or 9 coins give, milliseconds.</summary>
    public const long AimTrialMs = 300_000;

    public int IdleMinutes(Account account) => (int)Math.Clamp((Now - account.IdleSince) / 60_000, 0, MaxIdleMinutes);

    /// <summary>Pays the idle coins (and a VIP's gems) and restarts the count; the new totals.</summary>
    public (int Coins, int Gems) ClaimIdle(int account) => Change((db, tx) =>
    {
        var a = Load(db, tx, account) ?? throw new InvalidOperationException($"No account {account}.");
        var minutes = IdleMinutes(a);
        var coins = a.IsVip ? minutes / 6 * 4 : minutes / 6;
        var gems = a.IsVip ? minutes / 15 : 0;
        Execute(db, tx, "UPDATE accounts SET coins = coins + $c, gems = gems + $g, idle_since = $now WHERE id = $id",
            ("$c", coins), ("$g", gems), ("$now", Now), ("$id", account));
        return (a.Coins + coins, a.Gems + gems);
    });

    /// <summary>Offers a rewarded video: an ad id to show, or the milliseconds to wait before the next one.</summary>
    public (string? AdId, int WaitMs) OfferVideo(int account, int kind) => Change((db, tx) =>
    {
        var last = Scalar(db, tx, "SELECT MAX(created) FROM videos WHERE account = $a AND paid = 1", ("$a", account)) as long? ?? 0;
        var wait = (int)Math.Max(0, last + VideoSpacingMs - Now);
        if (wait > 0) return ((string?)null, wait);
        var adId = NewSecret(12);
        // Only the newest paid video matters (for the spacing), so older ones go.
        Execute(db, tx, "DELETE FROM videos WHERE account = $a AND (paid = 0 OR created < $last)", ("$a", account), ("$last", last));
        Execute(db, tx, "INSERT INTO videos (ad_hash, account, kind, created) VALUES ($h, $a, $k, $now)",
            ("$h", Hash(adId)), ("$a", account), ("$k", kind), ("$now", Now));
        return (adId, 0);
    });

    /// <summary>Pays a watched video once: its purpose and the account after the reward, or none for an unknown or paid ad id.</summary>
    public (int Purpose, int Earned, Account Account)? PayVideo(int account, string adId) => Change((db, tx) =>
    {
        var hash = Hash(adId);
        var kind = Scalar(db, tx, "SELECT kind FROM videos WHERE ad_hash = $h AND account = $a AND paid = 0",
            ("$h", hash), ("$a", account)) as long?;
        if (kind is null) return ((int, int, Account)?)null;
        Execute(db, tx, "UPDATE videos SET paid = 1, created = $now WHERE ad_hash = $h", ("$h", hash), ("$now", Now));
        var purpose = (int)kind.Value / 10 * 10;
        var earned = 0;
        switch (purpose)
        {
            case VideoPurposeLevel15:
                Execute(db, tx, "UPDATE accounts SET start15 = 1 WHERE id = $id", ("$id", account));
                break;
            case VideoPurposeAim:
                Execute(db, tx, "UPDATE accounts SET aim_until = MAX(aim_until, $now) + $ms WHERE id = $id",
                    ("$now", Now), ("$ms", AimTrialMs), ("$id", account));
                break;
            default:
                earned = Convert.ToInt32(Scalar(db, tx, "SELECT reward_coin FROM accounts WHERE id = $id", ("$id", account)));
                Execute(db, tx, "UPDATE accounts SET coins = coins + $c, reward_coin = $next WHERE id = $id",
                    ("$c", earned), ("$next", 10 + (int)(Now / 1000 % 5) * 5), ("$id", account));
                break;
        }
        return (purpose, earned, Load(db, tx, account)!);
    });

    /// <summary>Takes the level-15 start that a video bought, once.</summary>
    public bool TakeStart15(int account) => Change((db, tx) =>
        Execute(db, tx, "UPDATE accounts SET start15 = 0 WHERE id = $id AND start15 = 1", ("$id", account)) == 1);

    /// <summary>Takes the free skill slot, once.</summary>
    public bool TakeSlotFree(int account) => Change((db, tx) =>
        Execute(db, tx, "UPDATE accounts SET slot_free = 0 WHERE id = $id AND slot_free = 1", ("$id", account)) == 1);

    /// <summary>Spends coins when the balance covers them; a balance never goes below zero.</summary>
    public bool SpendCoins(int account, int coins) => coins >= 0 && Change((db, tx) =>
        Execute(db, tx, "UPDATE accounts SET coins = coins - $c WHERE id = $id AND coins >= $c", ("$c", coins), ("$id", account)) == 1);

    public bool SpendGems(int account, int gems) => gems >= 0 && Change((db, tx) =>
        Execute(db, tx, "UPDATE accounts SET gems = gems - $g WHERE id = $id AND gems >= $g", ("$g", gems), ("$id", account)) == 1);

    public void AddGems(int account, int gems) => Change((db, tx) =>
        Execute(db, tx, "UPDATE accounts SET gems = gems + $g WHERE id = $id", ("$g", Math.Max(0, gems)), ("$id", account)));

    public void AddCoins(int account, int coins) => Change((db, tx) =>
        Execute(db, tx, "UPDATE accounts SET coins = coins + $c WHERE id = $id", ("$c", Math.Max(0, coins)), ("$id", account)));

    /// <summary>Adds medals won in a survive battle; the new total.</summary>
    public int AddMedals(int account, int medals) => Change((db, tx) =>
    {
        Execute(db, tx, "UPDATE accounts SET medals = medals + $m WHERE id = $id", ("$m", Math.Max(0, medals)), ("$id", account));
        return Convert.ToInt32(Scalar(db, tx, "SELECT medals FROM accounts WHERE id = $id", ("$id", account)) ?? 0);
    });
}
