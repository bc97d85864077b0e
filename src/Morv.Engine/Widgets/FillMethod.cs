namespace Morv.Engine.Widgets;

/// <summary>How an image shows only part of itself by its fill amount: as a bar, or as a clock hand sweeping round.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>Round the centre, starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial,
}
