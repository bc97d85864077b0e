using System.Security.Cryptography;

namespace Morv.Client.Services.Sharing;

/// <summary>The desktop stand-in of push messaging: a random token for this run, handed to each handler as it is added.</summary>
public sealed class StandInPushService : IPushService
{
    private Action<object, string>? m_tokenReceived;

    /// <summary>32 random bytes as hexadecimal; no message ever arrives.</summary>
    public string Token { get; } = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    public event Action<object, string>? TokenReceived
    {
        add
        {
            m_tokenReceived += value;
            value?.Invoke(this, Token);
        }
        remove => m_tokenReceived -= value;
    }

    public event Action<object, string, string>? MessageReceived
    {
        add { }
        remove { }
    }
}
