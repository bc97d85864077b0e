using System.Security.Cryptography;
using System.Text;

namespace Morv.Client.Core;

/// <summary>The device id: a random text stored on the first start, which also serves as the guest's credential.</summary>
public static class DeviceIdentity
{
    /// <summary>Letters a new device id is drawn from.</summary>
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";

    /// <summary>Characters of a new device id.</summary>
    public const int Length = 64;

    /// <summary>The stored device id; on the first start a new one is drawn and stored at once.</summary>
    public static string GetDeviceUniqueIdentifier()
    {
        var store = Settings.Store;
        var stored = store.GetString(GameConfig.PP_DEVICE_ID);
        if (stored.Length > 0)
        {
            return stored;
        }

        // The id signs the guest in, so it is drawn from a cryptographic source.
        var id = RandomNumberGenerator.GetString(Alphabet, Length);
        store.SetString(GameConfig.PP_DEVICE_ID, id);
        store.Save();
        return id;
    }

    /// <summary>
    /// What analytics may carry of the id: a one-way hash, since the id itself would let anyone who reads the
    /// records sign in as the guest.
    /// </summary>
    public static string AnalyticsHash(string deviceId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("morv-device:" + deviceId)))[..32];
}
