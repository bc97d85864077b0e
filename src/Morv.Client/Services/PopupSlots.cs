namespace Morv.Client.Services;

/// <summary>The start menu's pop-up slots and slot states that advertising and rankings touch.</summary>
public static class PopupSlots
{
    public const int EVENT_OFF = 0;
    public const int EVENT_ON = 1;
    public const int EVENT_NEED = 2;

    /// <summary>The rating prompt.</summary>
    public const int EVENT_RATE_ASK = 9;

    /// <summary>The invitation of a new player to join a team.</summary>
    public const int EVENT_NEW_USER_JOIN_TEAM = 14;

    /// <summary>The congratulation on a better rank; holds the mode code while the own entry is awaited.</summary>
    public const int EVENT_UP_RANK = 15;

    /// <summary>A slot's state, 0 when there is no start menu.</summary>
    public static int Get(int slot) => OutsideServices.Screens?.GetPopupSlot(slot) ?? EVENT_OFF;

    public static void Set(int slot, int state) => OutsideServices.Screens?.SetPopupSlot(slot, state);
}
