namespace Morv.Engine.Widgets;

/// <summary>The shape an image draws when it has no picture.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Ellipse,
}
