namespace Morv.Client.Services;

/// <summary>Sign in with Apple: whether the platform supports it, and the sign-in that gives a user id and identity token.</summary>
public interface IAppleSignIn
{
    /// <summary>Whether the platform offers the service.</summary>
    bool IsSupported { get; }

    /// <summary>True for a stand-in that only pretends to be the service; the menu says so on screen.</summary>
    bool IsStandIn { get; }

    /// <summary>Asks for a sign-in with the options (3: full name and e-mail); success gives the user id and identity token bytes.</summary>
    void LoginWithAppleId(int options, Action<string, byte[]> success, Action<int, string> failure);
}
