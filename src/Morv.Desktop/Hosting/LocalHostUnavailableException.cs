namespace Morv.Desktop.Hosting;

/// <summary>The local host could not start, for a reason that fits on one line (a port that is taken, say).</summary>
public sealed class LocalHostUnavailableException(string message, Exception? inner = null) : Exception(message, inner);
