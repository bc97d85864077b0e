namespace Morv.Client.Services.Rankings;

/// <summary>The rows a leaderboard request returns, with the time of the board's next reset when the service gives one.</summary>
public sealed record LeaderboardPage(IReadOnlyList<LeaderboardEntry> Entries, DateTimeOffset? NextReset);
