/*
 * Passes each request to a single HttpLeaderboardService that the Service property creates on
 * first use. Until then the title id is held here and IsSignedIn answers false without creating
 * anything.
 */
namespace Morv.Client.Services.Rankings;

/// <summary>The HTTP leaderboards at an address known only once the centre is set; made on the first request.</summary>
public sealed class LazyLeaderboardService(Func<string> baseUrl) : ILeaderboardService
{
    private HttpLeaderboardService? m_service;
    private string m_titleId = "";

    public string TitleId
    {
        get => m_titleId;
        set
        {
            // Kept here as well as forwarded, so a title set before the first request still
            // reaches the service when it is made.
            m_titleId = value;
            if (m_service is not null)
            {
                m_service.TitleId = value;
            }
        }
    }

    /// <summary>
    /// The address is asked for once and then fixed; if baseUrl throws, nothing is stored and the
    /// next request asks again.
    /// </summary>
    private HttpLeaderboardService Service => m_service ??= new HttpLeaderboardService(baseUrl()) { TitleId = m_titleId };

    public bool IsSignedIn() => m_service?.IsSignedIn() == true;

    public Task<string> SignIn(string customId, bool createAccount) => Service.SignIn(customId, createAccount);

    public Task SetDisplayName(string displayName) => Service.SetDisplayName(displayName);

    public Task UploadStatistics(IReadOnlyList<StatisticUpdate> statistics) => Service.UploadStatistics(statistics);

    public Task<LeaderboardPage> GetAround(string statisticName, int maxResults) => Service.GetAround(statisticName, maxResults);

    public Task<LeaderboardPage> GetPage(string statisticName, int startPosition, int maxResults) =>
        Service.GetPage(statisticName, startPosition, maxResults);
}
