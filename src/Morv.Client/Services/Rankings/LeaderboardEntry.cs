namespace Morv.Client.Services.Rankings;

/// <summary>One row of a leaderboard: the display name, the position counted from 0, the value and the service's player id.</summary>
public sealed record LeaderboardEntry(string DisplayName, int Position, int Value, string PlayerId);
