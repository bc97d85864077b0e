using System.Collections.Concurrent;

namespace Morv.LocalHost.Centre;

/// <summary>The tickets the leaderboard sign-in hands out; uploads and names are accepted only with one.</summary>
internal sealed class RankingTickets
{
    private readonly ConcurrentDictionary<string, int> _players = new();

    public string Issue(int player)
    {
        var ticket = AccountStore.NewSecret();
        _players[AccountStore.Hash(ticket)] = player;
        return ticket;
    }

    public int? PlayerOf(string? ticket) =>
        ticket is { Length: > 0 } && _players.TryGetValue(AccountStore.Hash(ticket), out var p) ? p : null;
}
