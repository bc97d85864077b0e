namespace Morv.Client.Net;

/// <summary>One row of the dispatch table: a server message type and the decoder that reads it.</summary>
internal readonly record struct DispatchEntry(int Type, Action<NetworkHandle, Message> Decode);
