namespace Morv.Client.Art.Icons;

/// <summary>What an icon sits on: nothing, a round badge, or a chunky square button face.</summary>
public enum IconPlate
{
    None,
    Round,
    Square,
}
