namespace Morv.Client.Services.Sharing;

/// <summary>Push messaging: the device's token and the messages that arrive, both on the service's own thread.</summary>
public interface IPushService
{
    /// <summary>A token for this device; may come at any time after a handler is added, and again when it changes.</summary>
    event Action<object, string>? TokenReceived;

    /// <summary>A message: its title and body.</summary>
    event Action<object, string, string>? MessageReceived;
}
