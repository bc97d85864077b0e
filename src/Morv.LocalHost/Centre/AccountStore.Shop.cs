/*
 * Sells boosts, skins and a short aim trial against the balance of one account. Buy sends names
 * that start with skin- to BuySkin and looks up the others among the boost prices. Payment is an
 * UPDATE that tests the balance in its own WHERE clause, and the grant belongs to the same
 * transaction, so an exception in between undoes both. A refusal is an ordinary result with
 * Granted false, while Buy throws for an unknown account.
 */
using Morv.LocalHost.Content;

namespace Morv.LocalHost.Centre;

/// <summary>Purchases of boosts and skins at the host's prices, and the nine-coin aim trial.</summary>
internal sealed partial class AccountStore
{
    /// <summary>The outcome of a purchase: what was granted (none when refused) and the account afterwards.</summary>
    public sealed record Purchase(bool Granted, int BoostType, string ItemKey, Account Account);

    public Purchase Buy(int account, string name) => Change((db, tx) =>
    {
        var a = Load(db, tx, account) ?? throw new InvalidOperationException($"No account {account}.");
        if (name.StartsWith("skin-", StringComparison.Ordinal))
            return BuySkin(db, tx, a, name);
        if (ShopPrices.FindBoost(name) is not { } boost) return new Purchase(false, 0, name, a);
        // SQL parameters cannot stand for column names, so this goes into the statement text; it
        // comes only from these three literals.
        var column = boost.Type switch { ShopPrices.BoostXp => "xp", ShopPrices.BoostLevel => "lv", _ => "aim" };
        var spent = boost.Gems
            ? Execute(db, tx, "UPDATE accounts SET gems = gems - $p WHERE id = $id AND gems >= $p", ("$p", boost.Price), ("$id", account))
            : Execute(db, tx, "UPDATE accounts SET coins = coins - $p WHERE id = $id AND coins >= $p", ("$p", boost.Price), ("$id", account));
        // One changed row means paid; zero means the balance was below the price.
        if (spent != 1) return new Purchase(false, boost.Type, name, a);
        // Time is added to what is left: 10 minutes remaining and a 60-minute boost give 70, while
        // a lapsed timer counts from now.
        if (boost.LengthMs is { } length)
            Execute(db, tx, $"UPDATE accounts SET {column}_until = MAX({column}_until, $now) + $len WHERE id = $id",
                ("$now", Now), ("$len", length), ("$id", account));
        else
        {
            // A boost without a length is permanent: its flag is set and the timer column stays as
            // it was.
            var flag = boost.Type switch { ShopPrices.BoostXp => "doublexp_forever", ShopPrices.BoostLevel => "start25_forever", _ => "aim_forever" };
            Execute(db, tx, $"UPDATE accounts SET {flag} = 1, last_pay = $now WHERE id = $id", ("$now", Now), ("$id", account));
        }
        // The empty item key marks a boost. A granted skin carries its key, and the dispatcher
        // tells the two apart by that.
        return new Purchase(true, boost.Type, "", Load(db, tx, account)!);
    });

    /// <summary>The aim trial for nine coins.</summary>
    public Purchase TryAim(int account) => Change((db, tx) =>
    {
        // Test, payment and extension are one statement, so 8 coins change nothing and 9 leave 0
        // with the trial time added.
        var ok = Execute(db, tx, "UPDATE accounts SET coins = coins - 9, aim_until = MAX(aim_until, $now) + $ms WHERE id = $id AND coins >= 9",
            ("$now", Now), ("$ms", AimTrialMs), ("$id", account)) == 1;
        return new Purchase(ok, ShopPrices.BoostAim, ok ? "" : "tryaim9", Load(db, tx, account)!);
    });

    private Purchase BuySkin(Microsoft.Data.Sqlite.SqliteConnection db, Microsoft.Data.Sqlite.SqliteTransaction tx, Account a, string key)
    {
        var refused = new Purchase(false, 0, key, a);
        // Skips the five characters of the prefix and takes digits only: skin-12 gives 12, skin-+1
        // is refused. The ownership test also keeps the INSERT below from hitting the (account,
        // skin) primary key.
        if (!int.TryParse(key.AsSpan(5), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id)
            || SkinCatalogue.Find(id) is not { } skin || skin.Status == SkinOffer.StatusClosed || a.Skins.Contains(id))
            return refused;
        // A skin of another kind has no balance to pay from and is refused.
        var column = skin.Kind switch { SkinOffer.KindCoins => "coins", SkinOffer.KindVip => "gems", _ => null };
        if (column is null) return refused;
        if (Execute(db, tx, $"UPDATE accounts SET {column} = {column} - $p WHERE id = $id AND {column} >= $p",
                ("$p", skin.Price), ("$id", a.Id)) != 1)
            return refused;
        Execute(db, tx, "INSERT INTO skins (account, skin) VALUES ($a, $s)", ("$a", a.Id), ("$s", id));
        Execute(db, tx, "UPDATE accounts SET last_pay = $now WHERE id = $id", ("$now", Now), ("$id", a.Id));
        var after = Load(db, tx, a.Id)!;
        // The client zeroes the timer of the type it is told, so name one that is not running.
        var idle = after.XpUntil <= Now ? ShopPrices.BoostXp : after.LevelUntil <= Now ? ShopPrices.BoostLevel : ShopPrices.BoostAim;
        return new Purchase(true, idle, key, after);
    }
}
