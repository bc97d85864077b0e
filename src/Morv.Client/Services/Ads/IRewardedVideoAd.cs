namespace Morv.Client.Services.Ads;

/// <summary>One rewarded video of the mobile-ads network: an advert that pays when it is watched to the end.</summary>
public interface IRewardedVideoAd : IFullScreenAd
{
    /// <summary>The video was watched to the end: the reward's type and amount. Comes before <see cref="IFullScreenAd.Closed"/>.</summary>
    event Action<string, double>? UserEarnedReward;
}
