namespace Morv.Wire;

/// <summary>One received message as the frame carries it: type, sequence number and body bytes.</summary>
public readonly record struct WireMessage(int Type, int Sequence, byte[] Body);
