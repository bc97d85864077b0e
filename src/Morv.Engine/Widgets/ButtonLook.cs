namespace Morv.Engine.Widgets;

/// <summary>The state a button shows.</summary>
public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
