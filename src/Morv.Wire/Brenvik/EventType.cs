namespace Morv.Wire.Brenvik;

/// <summary>The three kinds of transport event.</summary>
public enum EventType
{
    /// <summary>The connection was made.</summary>
    Connected = 0,

    /// <summary>One frame arrived.</summary>
    Data = 1,

    /// <summary>The connection failed or ended.</summary>
    Disconnected = 2,
}
