namespace Morv.Client.Services;

/// <summary>The desktop stand-in of the social sign-in kit: ready at once, with no deferred link.</summary>
public sealed class DesktopSignIn : ISocialSignIn
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        IsInitialized = true;
        onInitComplete();
    }

    /// <summary>A desktop install has no deferred link to fetch.</summary>
    public void FetchDeferredAppLinkData()
    {
    }
}
