/*
 * Keeps player accounts in SQLite and turns sign-ins into tokens that later identify the account.
 * SignIn finds or creates the account and issues a token, which FindByToken resolves afterwards.
 * Tokens, login names and passwords are looked up or stored as hashes, so a lookup must build
 * exactly the string that was hashed at creation. Load builds the immutable Account snapshot that
 * the lookups return, so callers see later changes only by reading again. Writes go through Change
 * with a transaction, plain reads through Read without one.
 */
using Microsoft.Data.Sqlite;

namespace Morv.LocalHost.Centre;

/// <summary>Sign-in, sign-in tokens, nickname, keeping and deleting an account.</summary>
internal sealed partial class AccountStore
{
    /// <summary>
    /// SignIn treats only ChannelGuest specially: no password is checked and the name may be a
    /// token. The other numbers are hashed into the login, so changing one would cut existing
    /// accounts off from their sign-in.
    /// </summary>
    public const int ChannelGuest = 1, ChannelApple = 22, ChannelFacebook = 35;

    /// <summary>Tokens kept valid per account, so that a repeated sign-in with an older stored one still works.</summary>
    private const int TokensKept = 5;

    /// <summary>
    /// With any code but SignedIn, the account is null and the token empty.
    /// </summary>
    public const byte SignedIn = 0, NoAccount = 1, WrongPassword = 2;

    /// <summary>
    /// Signs in with a guest device id, a stored sign-in token, or an outside account; creates the account on the
    /// first guest or outside sign-in and hands out a fresh sign-in token.
    /// </summary>
    public (byte Code, Account? Account, string Token, bool Created) SignIn(string userName, string password, int channel)
    {
        if (string.IsNullOrEmpty(userName)) return (NoAccount, null, "", false);
        return Change((db, tx) =>
        {
            var created = false;
            // A guest's name is tried as a stored token first and then, if no token matches, as a
            // device id.
            var id = channel == ChannelGuest ? AccountOfToken(db, tx, userName) : null;
            // The prefix keeps equal names apart: "bob" on channels 22 and 35 hashes as "22:bob"
            // and "35:bob", giving two accounts.
            var loginHash = channel == ChannelGuest ? Hash("device:" + userName) : Hash(channel + ":" + userName);
            id ??= Scalar(db, tx, "SELECT id FROM accounts WHERE login_hash = $h", ("$h", loginHash)) is long found ? (int)found : null;
            // This runs before creation, so only an account that already existed has its password
            // compared; a new outside account stores the hash of the password given.
            if (id is { } existing && channel != ChannelGuest)
            {
                var secret = (string?)Scalar(db, tx, "SELECT secret_hash FROM accounts WHERE id = $id", ("$id", existing));
                if (secret != Hash(password)) return (WrongPassword, (Account?)null, "", false);
            }
            if (id is null)
            {
                Execute(db, tx, """
                    INSERT INTO accounts (login_hash, secret_hash, channel, coins, gems, idle_since)
                    VALUES ($l, $s, $c, $coins, $gems, $now)
                    """, ("$l", loginHash),
                    ("$s", channel == ChannelGuest ? "" : Hash(password)), ("$c", channel),
                    ("$coins", NewAccountCoins), ("$gems", NewAccountGems), ("$now", Now));
                // Must be read before the skin is inserted, because last_insert_rowid reports the
                // connection's latest insert. SQLite integers arrive as long, hence the double
                // cast.
                id = (int)(long)Scalar(db, tx, "SELECT last_insert_rowid()")!;
                Execute(db, tx, "INSERT INTO skins (account, skin) VALUES ($a, $s)", ("$a", id), ("$s", Content.SkinCatalogue.StarterSkin));
                created = true;
            }
            var token = "m" + NewSecret();
            // Only the hash is stored, so the plain token can't be read back later and has to be
            // returned from this call.
            Execute(db, tx, "INSERT INTO tokens (hash, account, created) VALUES ($h, $a, $now)",
                ("$h", Hash(token)), ("$a", id), ("$now", Now));
            // Runs after the insert so that the new token counts among those kept: a sixth sign-in
            // drops the oldest. Rowid settles the order of tokens created at the same time.
            Execute(db, tx, """
                DELETE FROM tokens WHERE account = $a AND hash NOT IN
                    (SELECT hash FROM tokens WHERE account = $a ORDER BY created DESC, rowid DESC LIMIT $keep)
                """, ("$a", id), ("$keep", TokensKept));
            return (SignedIn, Load(db, tx, id.Value), token, created);
        });
    }

    /// <summary>The account a sign-in token belongs to, or none; the game server's check of its login.</summary>
    public Account? FindByToken(string token) =>
        string.IsNullOrEmpty(token) ? null : Read(db => AccountOfToken(db, null, token) is { } id ? Load(db, null, id) : null);

    /// <summary>
    /// Gives null for an unknown id.
    /// </summary>
    public Account? Find(int id) => Read(db => Load(db, null, id));

    /// <summary>
    /// BindSame means the nickname was unchanged, though the nation is still written; BindEmpty
    /// also covers an account that doesn't exist.
    /// </summary>
    public const byte BindEmpty = 0, BindDone = 1, BindSame = 2, BindRefused = 3;

    public byte BindNickname(int account, string nickname, string nation)
    {
        nickname = nickname.Trim();
        if (nickname.Length == 0) return BindEmpty;
        // The length is measured after trimming: 16 characters pass, 17 are refused.
        if (nickname.Length > 16 || nickname.Any(char.IsControl) || nickname.Contains('$')) return BindRefused;
        return Change((db, tx) =>
        {
            // Null here means no such row. The old name has to be read before the update, or the
            // comparison below would always find the same name.
            var old = (string?)Scalar(db, tx, "SELECT nickname FROM accounts WHERE id = $id", ("$id", account));
            if (old is null) return BindEmpty;
            // A nation longer than three characters is stored as empty rather than refusing the
            // nickname.
            Execute(db, tx, "UPDATE accounts SET nickname = $n, nation = $nat WHERE id = $id",
                ("$n", nickname), ("$nat", nation.Length <= 3 ? nation : ""), ("$id", account));
            return old == nickname ? BindSame : BindDone;
        });
    }

    public void Keep(int account) => Change((db, tx) => Execute(db, tx, "UPDATE accounts SET kept = 1 WHERE id = $id", ("$id", account)));

    public void Delete(int account) => Change((db, tx) => Execute(db, tx, "DELETE FROM accounts WHERE id = $id", ("$id", account)));

    /// <summary>
    /// Storing an empty code takes the account out of the results of InTeams.
    /// </summary>
    public void SetTeam(int account, string teamCode, short mode) => Change((db, tx) =>
        Execute(db, tx, "UPDATE accounts SET team_code = $t, team_mode = $m WHERE id = $id",
            ("$t", teamCode), ("$m", mode), ("$id", account)));

    /// <summary>Accounts other than one that have told the centre a team code, newest first.</summary>
    public IReadOnlyList<Account> InTeams(int except, int max) => Read(db =>
    {
        using var cmd = Command(db, null, "SELECT id FROM accounts WHERE team_code <> '' AND id <> $id ORDER BY id DESC LIMIT $max",
            [("$id", except), ("$max", max)]);
        // The ids are collected and the reader closed before Load runs its own commands on the
        // same connection. OfType drops any account that Load returns as null.
        var ids = new List<int>();
        using (var r = cmd.ExecuteReader()) while (r.Read()) ids.Add(r.GetInt32(0));
        return (IReadOnlyList<Account>)ids.Select(i => Load(db, null, i)).OfType<Account>().ToList();
    });

    private static int? AccountOfToken(SqliteConnection db, SqliteTransaction? tx, string token) =>
        Scalar(db, tx, "SELECT account FROM tokens WHERE hash = $h", ("$h", Hash(token))) is long id ? (int)id : null;

    /// <summary>
    /// Pass the caller's transaction to see its uncommitted changes, as SignIn does for a new
    /// account, or null for a plain read.
    /// </summary>
    private static Account? Load(SqliteConnection db, SqliteTransaction? tx, int id)
    {
        // The getters below read by position, so a column added or moved here needs the same
        // change there; append new ones at the end.
        using var cmd = Command(db, tx, """
            SELECT nickname, nation, channel, coins, gems, medals, xp_until, lv_until, aim_until, aim_forever,
                   start25_forever, doublexp_forever, no_ads, vip_state, slot_free, reward_coin, idle_since,
                   last_pay, start15, kept, team_code, team_mode
            FROM accounts WHERE id = $id
            """, [("$id", id)]);
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return null;
        var account = new Account
        {
            Id = id,
            Nickname = r.GetString(0),
            Nation = r.GetString(1),
            Channel = r.GetInt32(2),
            Coins = r.GetInt32(3),
            Gems = r.GetInt32(4),
            Medals = r.GetInt32(5),
            XpUntil = r.GetInt64(6),
            LevelUntil = r.GetInt64(7),
            AimUntil = r.GetInt64(8),
            AimForever = r.GetInt32(9) != 0,
            Start25Forever = r.GetInt32(10) != 0,
            DoubleXpForever = r.GetInt32(11) != 0,
            NoAds = r.GetInt32(12) != 0,
            VipState = r.GetInt32(13),
            SlotFree = r.GetInt32(14) != 0,
            RewardCoin = r.GetInt32(15),
            IdleSince = r.GetInt64(16),
            LastPay = r.GetInt64(17),
            Start15 = r.GetInt32(18) != 0,
            Kept = r.GetInt32(19) != 0,
            TeamCode = r.GetString(20),
            TeamMode = (short)r.GetInt32(21),
        };
        r.Close();
        using var skins = Command(db, tx, "SELECT skin FROM skins WHERE account = $id ORDER BY skin", [("$id", id)]);
        var list = new List<int>();
        using (var s = skins.ExecuteReader()) while (s.Read()) list.Add(s.GetInt32(0));
        // Skins come from their own table, so they are filled in on a copy of the record; an
        // account without any gets an empty list.
        return account with { Skins = list };
    }
}
