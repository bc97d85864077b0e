namespace Morv.Wire.Brenvik;

/// <summary>
/// One transport event; for <see cref="EventType.Data"/> the unscrambled type, sequence number and body of one
/// frame (the frame without its key and length), for the other events no data.
/// </summary>
public readonly record struct Message(int connectionId, EventType eventType, byte[]? data);
