/*
 * Keeps one score per player and statistic and serves ranked pages of them. Names live in a table
 * of their own, so a score can exist before a name and a name before a score. Around works out a
 * rank in SQL and passes it to Board as a start offset, so both queries must sort alike: value
 * descending, then player id ascending.
 */
namespace Morv.LocalHost.Centre;

/// <summary>The four leaderboards: free-for-all score, tag kills, survive medals and time-attack score.</summary>
internal sealed partial class AccountStore
{
    public static readonly string[] Statistics = ["ffa", "tag", "survive", "time"];

    /// <summary>One row of a leaderboard; positions count from 0.</summary>
    public sealed record BoardEntry(string DisplayName, int Position, int Value, string PlayerId);

    /// <summary>
    /// An upsert, so a new name replaces the old one; a name over 40 UTF-16 units is cut to its
    /// first 40.
    /// </summary>
    public void SetBoardName(int player, string name) => Change((db, tx) =>
        Execute(db, tx, "INSERT INTO board_names (player, name) VALUES ($p, $n) ON CONFLICT(player) DO UPDATE SET name = $n",
            ("$p", player), ("$n", name.Length > 40 ? name[..40] : name)));

    /// <summary>Keeps the best value of a statistic; survive keeps the latest medal count.</summary>
    public void UpdateStatistic(int player, string stat, int value) => Change((db, tx) =>
        Execute(db, tx, stat == "survive"
                ? "INSERT INTO scores (stat, player, value) VALUES ($s, $p, $v) ON CONFLICT(stat, player) DO UPDATE SET value = $v"
                : "INSERT INTO scores (stat, player, value) VALUES ($s, $p, $v) ON CONFLICT(stat, player) DO UPDATE SET value = MAX(value, $v)",
            ("$s", stat), ("$p", player), ("$v", value)));

    /// <summary>
    /// A negative start becomes 0 and max is held to 1..100, so asking for 0 rows still allows one.
    /// A player without a name gets an empty one.
    /// </summary>
    public IReadOnlyList<BoardEntry> Board(string stat, int start, int max) => Read(db =>
    {
        using var cmd = Command(db, null, """
            SELECT s.player, s.value, COALESCE(n.name, '') FROM scores s LEFT JOIN board_names n ON n.player = s.player
            WHERE s.stat = $s ORDER BY s.value DESC, s.player LIMIT $max OFFSET $start
            """, [("$s", stat), ("$max", Math.Clamp(max, 1, 100)), ("$start", Math.Max(0, start))]);
        var list = new List<BoardEntry>();
        using var r = cmd.ExecuteReader();
        var position = Math.Max(0, start);
        while (r.Read()) list.Add(new BoardEntry(r.GetString(2), position++, r.GetInt32(1), r.GetInt32(0).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return (IReadOnlyList<BoardEntry>)list;
    });

    /// <summary>The rows around a player, the player's own first when asked for one.</summary>
    public IReadOnlyList<BoardEntry> Around(string stat, int player, int max)
    {
        // Counts the players ahead, which is also the zero-based position. With values 90, 70, 70
        // for players 3, 1, 2, player 2 gets 2: one higher value and one tie with a lower id.
        // Without a score the subqueries give NULL and the count is 0, so presence is tested
        // separately.
        var rank = Read(db => Convert.ToInt32(Scalar(db, null, """
            SELECT COUNT(*) FROM scores WHERE stat = $s AND (value > (SELECT value FROM scores WHERE stat = $s AND player = $p)
                OR value = (SELECT value FROM scores WHERE stat = $s AND player = $p) AND player < $p)
            """, ("$s", stat), ("$p", player)) ?? 0));
        var has = Read(db => Scalar(db, null, "SELECT 1 FROM scores WHERE stat = $s AND player = $p", ("$s", stat), ("$p", player)) is not null);
        if (!has)
        {
            var name = Read(db => Scalar(db, null, "SELECT name FROM board_names WHERE player = $p", ("$p", player)) as string ?? "");
            var count = Read(db => Convert.ToInt32(Scalar(db, null, "SELECT COUNT(*) FROM scores WHERE stat = $s", ("$s", stat)) ?? 0));
            // A player without a score gets one row of value 0 just past the last: with 12 scores,
            // position 12.
            return [new BoardEntry(name, count, 0, player.ToString(System.Globalization.CultureInfo.InvariantCulture))];
        }
        // Puts the player mid-page: rank 7 with max 5 starts at 5. Near the top the start stops at
        // 0.
        return max <= 1 ? Board(stat, rank, 1) : Board(stat, Math.Max(0, rank - max / 2), max);
    }
}
