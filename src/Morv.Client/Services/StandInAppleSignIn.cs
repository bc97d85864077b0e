using System.Text;

namespace Morv.Client.Services;

/// <summary>The desktop's stand-in for Sign in with Apple: it signs in at once as a random user kept for this installation.</summary>
public sealed class StandInAppleSignIn : IAppleSignIn
{
    /// <summary>The stored setting that keeps the stand-in user.</summary>
    public const string UserKey = "standInAppleUser";

    public bool IsSupported => true;

    public bool IsStandIn => true;

    public void LoginWithAppleId(int options, Action<string, byte[]> success, Action<int, string> failure)
    {
        var user = "apple-" + StandInIdentity.Get(UserKey);
        success(user, Encoding.UTF8.GetBytes("standin-identity-" + user));
    }
}
