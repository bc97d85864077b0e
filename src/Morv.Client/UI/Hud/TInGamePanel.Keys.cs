using Morv.Engine.Widgets;

namespace Morv.Client.UI.Hud;

/// <summary>The digit keys as fingers on the skill slots: a button slot is pressed, an aimed slot flicked towards the cursor.</summary>
public sealed partial class TInGamePanel
{
    /// <summary>
    /// Presses the slot of a digit key as a finger would; true when the HUD took the key, even when the slot cannot be
    /// used now (hidden, empty, draining or masked), so that nothing else casts it.
    /// </summary>
    public bool PressSlotByKey(int pos, Vector2 towardCursor)
    {
        if (!Node.ActiveInHierarchy)
        {
            return false;
        }

        if (pos < 0 || pos >= slotIcons.Count || slotIcons[pos] <= 0 || !Bar.ActiveInHierarchy)
        {
            return true;
        }

        var slot = SlotNode(pos);
        if (!slot.ActiveInHierarchy || slot.Child("musk").ActiveSelf)
        {
            return true;
        }

        if (slot.Child("bg").ActiveSelf && slot.GetComponent<Battle.Controls.FixedJoystick>() is { } aimed)
        {
            if (slot.Require<Stick>().Enabled)
            {
                aimed.target ??= Tank;
                aimed.Flick(towardCursor);
            }

            return true;
        }

        if (slot.Require<Button>() is { Interactable: true } button)
        {
            button.Click();
        }

        return true;
    }
}
