namespace Morv.Client.Services.Ads;

/// <summary>What the game ads network reports about showing an ad unit.</summary>
public interface IGameAdsShowListener
{
    void OnShowStart(string adUnitId);

    /// <summary>The advert closed; <paramref name="completed"/> when it was watched to the end.</summary>
    void OnShowComplete(string adUnitId, bool completed);

    void OnShowFailure(string adUnitId, string error, string message);
}
