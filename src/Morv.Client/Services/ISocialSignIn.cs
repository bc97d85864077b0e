namespace Morv.Client.Services;

/// <summary>The social sign-in service's kit: initialised once per process.</summary>
public interface ISocialSignIn
{
    bool IsInitialized { get; }

    /// <summary>Initialises the kit; <paramref name="onInitComplete"/> runs when it is done, whether or not it succeeded.</summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    /// <summary>Asks for the install's deferred app link.</summary>
    void FetchDeferredAppLinkData();
}
