namespace Morv.Client.Services;

/// <summary>The desktop's stand-in for Facebook: it signs in at once as a random user kept for this installation.</summary>
public sealed class StandInFacebookLogin : IFacebookLogin
{
    /// <summary>The stored setting that keeps the stand-in user.</summary>
    public const string UserKey = "standInFacebookUser";

    public bool IsInitialized => true;

    public bool IsStandIn => true;

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<(string UserId, string AccessToken)?> result)
    {
        var user = "fb-" + StandInIdentity.Get(UserKey);
        result((user, "standin-token-" + user));
    }
}
