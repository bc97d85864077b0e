using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Morv.Client.Services;

/// <summary>The outside services' ids and addresses; the deployment may replace them, each has a working default.</summary>
public sealed record ServiceSettings
{
    /// <summary>Ad unit of the mobile-ads network's interstitial.</summary>
    public string MobileAdsInterstitialId { get; init; } = "morv-mobile-inter-01";

    /// <summary>Ad unit of the mobile-ads network's rewarded video.</summary>
    public string MobileAdsRewardedId { get; init; } = "morv-mobile-reward-01";

    /// <summary>The game ads network's game id.</summary>
    public string GameAdsGameId { get; init; } = "4417302";

    /// <summary>Ad unit of the game ads network's interstitial.</summary>
    public string GameAdsInterstitialId { get; init; } = "morv-game-inter";

    /// <summary>Ad unit of the game ads network's rewarded video.</summary>
    public string GameAdsRewardedId { get; init; } = "morv-game-reward";

    /// <summary>The title id at the leaderboard service.</summary>
    public string LeaderboardTitleId { get; init; } = "5F1C7";

    /// <summary>Base address of the leaderboard service, ending in "/"; empty to take the centre's host with "/rankings/".</summary>
    public string RankingsUrl { get; init; } = "";

    /// <summary>Address a share link starts with; its parameters follow in the query.</summary>
    public string ShareLinkBase { get; init; } = "https://morv.example/join";

    /// <summary>The link's icon on the game's web site.</summary>
    public string LinkIconUrl { get; init; } = "https://morv.example/icon.png";

    /// <summary>The game's store page for iOS.</summary>
    public string IosStoreLink { get; init; } = "https://morv.example/ios";

    /// <summary>What the QR code shows before any share link exists.</summary>
    public string SiteLink { get; init; } = "https://morv.example/";

    /// <summary>The application's identifier in the Android store.</summary>
    public string ApplicationId { get; init; } = "game.morv.arena";

    /// <summary>The game's web address before the centre names one.</summary>
    public string ShareUrl { get; init; } = "https://morv.example/";

    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        // A misspelt name would otherwise leave its default in place without a word.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// The settings of a deployment's "services" object, by the properties' names in camel case; a name left out
    /// keeps its default, an unknown name or a value that is not a text fails with its reason.
    /// </summary>
    public static ServiceSettings FromJson(JsonObject json) =>
        json.Deserialize<ServiceSettings>(s_json) ?? throw new InvalidDataException("the services settings are empty");
}
