namespace Morv.Client.Services.Ads;

/// <summary>What the game ads network reports about loading an ad unit.</summary>
public interface IGameAdsLoadListener
{
    void OnThirdAdsAdLoaded(string adUnitId);

    void OnThirdAdsFailedToLoad(string adUnitId, string error, string message);
}
