namespace Morv.Client.Services.Ads;

/// <summary>
/// One interstitial of the mobile-ads network. Its events may come on the network's own thread: handlers hand
/// their work to the main thread.
/// </summary>
public interface IFullScreenAd
{
    event Action? Loaded;

    /// <summary>The load failed; the text says why.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>A show was asked while nothing was loaded, or the advert could not be shown.</summary>
    event Action<string>? FailedToShow;

    event Action? Opening;

    event Action? Closed;

    /// <summary>Starts loading; <see cref="Loaded"/> or <see cref="FailedToLoad"/> follows.</summary>
    void Load();

    bool IsLoaded();

    /// <summary>Shows the loaded advert: <see cref="Opening"/>, later <see cref="Closed"/>.</summary>
    void Show();

    /// <summary>Lets the advert go; it raises nothing afterwards.</summary>
    void Destroy();
}
