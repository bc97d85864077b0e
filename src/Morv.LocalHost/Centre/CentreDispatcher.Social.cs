/*
 * Answers three social requests of the centre: a search for other players in live battles, a
 * lookup of one friend's battle, and a client's report of its own team code. The report saves code
 * and mode through the account store. The two queries check stored codes with the arena before
 * sending them, so a code whose battle has ended stays private to the host.
 */
using Morv.Wire;

namespace Morv.LocalHost.Centre;

/// <summary>Friends' team codes, people nearby and the team code the client reports.</summary>
internal sealed partial class CentreDispatcher
{
    /// <summary>What the paid search for people nearby costs.</summary>
    public const int SearchPrice = 100;

    private const int NearbyMax = 6;

    private int Nearby(BodyReader r, BodyWriter w, CentreCall call)
    {
        var kind = r.ReadInt16();
        r.ReadInt16();
        // Both header fields are read before this check, which needs a session and an account that
        // still exists.
        if (call.Account is not { } id || store.Find(id) is not { } account) return NoSession(w);
        var coins = account.Coins;
        if (kind == 2)
        {
            if (!store.SpendCoins(id, SearchPrice))
            {
                w.WriteString("").WriteString("$NOMONEY").WriteSByte(0);
                return MessageType.OPERATION_FAIL_RES;
            }
            // The balance was read before the spend, so the price is taken off here too: 250 read,
            // 150 sent. Other kinds send it unchanged.
            coins -= SearchPrice;
        }
        // Asks with 24, four times the rows sent, because the live check drops candidates
        // afterwards. The list is made first since its count precedes the rows.
        var players = store.InTeams(id, NearbyMax * 4).Where(a => arena.IsTeamLive(a.TeamCode)).Take(NearbyMax).ToList();
        w.WriteInt32(coins).WriteInt32(players.Count);
        foreach (var p in players)
            w.WriteString(p.Nation).WriteString(p.TeamCode).WriteString(p.Nickname).WriteInt16(p.TeamMode);
        return MessageType.Query_People_Nearby;
    }

    private int FriendTeam(BodyReader r, BodyWriter w)
    {
        var friend = store.Find(r.ReadInt32());
        // 0 means no such account, 1 a friend without a live battle, 2 a live one; only 2 carries
        // the team code and mode.
        var code = friend is null ? (sbyte)0 : arena.IsTeamLive(friend.TeamCode) ? (sbyte)2 : (sbyte)1;
        w.WriteSByte(code).WriteString(friend?.Nickname ?? "").WriteString(code == 2 ? friend!.TeamCode : "")
            .WriteInt16(code == 2 ? friend!.TeamMode : (short)0);
        return MessageType.Query_Friend_Teamcode;
    }

    /// <summary>
    /// The null result makes Handle send no frame, so a report without a session or with a code
    /// over 32 characters is dropped silently.
    /// </summary>
    private int? TellTeam(BodyReader r, CentreCall call)
    {
        var code = r.ReadString();
        var mode = r.ReadInt16();
        if (call.Account is { } id && code.Length <= 32) store.SetTeam(id, code, mode);
        return null;
    }
}
