namespace Morv.Wire;

/// <summary>Raised when a body or frame does not hold the fields that its reader expects.</summary>
public sealed class WireFormatException(string message) : Exception(message);
