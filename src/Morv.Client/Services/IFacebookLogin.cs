namespace Morv.Client.Services;

/// <summary>Sign-in through Facebook: an initialised kit, a log-in with read permissions, and the logged-in user.</summary>
public interface IFacebookLogin
{
    bool IsInitialized { get; }

    /// <summary>True for a stand-in that only pretends to be the service; the menu says so on screen.</summary>
    bool IsStandIn { get; }

    /// <summary>Asks the player to log in; the callback gets the user id and access token, or null when it ended without a user.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<(string UserId, string AccessToken)?> result);
}
