namespace Morv.Wire;

/// <summary>The outcome of reading one frame from a buffer.</summary>
public enum FrameStatus
{
    /// <summary>A whole frame was read.</summary>
    Complete,

    /// <summary>The buffer ends before the frame does; read more and try again.</summary>
    Incomplete,

    /// <summary>The length field is below the header size or above the limit; the stream cannot be trusted further.</summary>
    Invalid,
}
