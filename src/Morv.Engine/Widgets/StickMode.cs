namespace Morv.Engine.Widgets;

/// <summary>Where an on-screen stick's base stands while it is held.</summary>
public enum StickMode
{
    /// <summary>At the centre of the stick's rectangle.</summary>
    Fixed,

    /// <summary>Where the finger went down, anywhere on the stick's rectangle.</summary>
    Floating,
}
