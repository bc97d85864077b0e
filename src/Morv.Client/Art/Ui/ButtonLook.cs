namespace Morv.Client.Art.Ui;

/// <summary>The states a chunky button is drawn in: at rest, under the cursor (lit), pressed (sunk) and unavailable.</summary>
public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
