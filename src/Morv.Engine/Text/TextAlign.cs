namespace Morv.Engine.Text;

/// <summary>Where the lines of a text sit across its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
