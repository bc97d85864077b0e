using System.Security.Cryptography;
using Morv.Client.Core;

namespace Morv.Client.Services;

/// <summary>A random identity a stand-in sign-in keeps per installation in the stored settings.</summary>
public static class StandInIdentity
{
    /// <summary>The stored identity under a key, made and stored on first use.</summary>
    public static string Get(string key)
    {
        var stored = Settings.Store.GetString(key);
        if (stored.Length > 0)
        {
            return stored;
        }

        var made = Convert.ToHexString(RandomNumberGenerator.GetBytes(12)).ToLowerInvariant();
        Settings.Store.SetString(key, made);
        Settings.Store.Save();
        return made;
    }
}
