using System.Collections.Concurrent;

namespace Morv.LocalHost.Centre;

/// <summary>
/// Which account an HTTP caller has signed in as: the sign-in answer sets a session cookie, and later centre
/// requests act only on the account of their cookie, never on the player id that the address carries.
/// </summary>
internal sealed class CentreSessions
{
    public const string CookieName = "morv_session";

    private readonly ConcurrentDictionary<string, int> _accounts = new();

    public string Open(int account)
    {
        var secret = AccountStore.NewSecret();
        _accounts[AccountStore.Hash(secret)] = account;
        return secret;
    }

    public int? AccountOf(string? cookie) =>
        cookie is { Length: > 0 } && _accounts.TryGetValue(AccountStore.Hash(cookie), out var id) ? id : null;

    public void Forget(int account)
    {
        foreach (var (key, value) in _accounts)
            if (value == account) _accounts.TryRemove(key, out _);
    }
}
