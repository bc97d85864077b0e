using Morv.Client.Core;

namespace Morv.Client.Net;

/// <summary>A message with the wall-clock time (ms since 1970 UTC) at which it was wrapped; nothing makes one.</summary>
public sealed class MessageWithTimestamp(Message message)
{
    public Message message { get; } = message;

    public long timestamp { get; } = TimeHelp.GetSystemTime();
}
