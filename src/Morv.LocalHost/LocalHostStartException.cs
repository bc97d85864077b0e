namespace Morv.LocalHost;

/// <summary>The local host could not start, for example because a port is taken; its message is one line for the user.</summary>
public sealed class LocalHostStartException(string message, Exception? inner = null) : Exception(message, inner);
