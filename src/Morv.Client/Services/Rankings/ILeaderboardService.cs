namespace Morv.Client.Services.Rankings;

/// <summary>
/// The hosted leaderboards: sign-in by a custom id, the display name, statistic uploads, pages and the rows around
/// the player. Every request's task fails with the reason when the service refuses or cannot be reached.
/// </summary>
public interface ILeaderboardService
{
    /// <summary>The title the client belongs to at the service; set before the first sign-in.</summary>
    string TitleId { get; set; }

    /// <summary>Whether a sign-in succeeded.</summary>
    bool IsSignedIn();

    /// <summary>Signs in with <paramref name="customId"/>; the result is the service's player id.</summary>
    Task<string> SignIn(string customId, bool createAccount);

    Task SetDisplayName(string displayName);

    Task UploadStatistics(IReadOnlyList<StatisticUpdate> statistics);

    /// <summary>At most <paramref name="maxResults"/> rows around the signed-in player, the player's own first when one is asked.</summary>
    Task<LeaderboardPage> GetAround(string statisticName, int maxResults);

    /// <summary>At most <paramref name="maxResults"/> rows from position <paramref name="startPosition"/>.</summary>
    Task<LeaderboardPage> GetPage(string statisticName, int startPosition, int maxResults);
}
