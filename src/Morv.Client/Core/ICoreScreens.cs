namespace Morv.Client.Core;

/// <summary>What the core asks of the screens: the dialog, the wallet and boost labels, the menu map and the loading panel.</summary>
public interface ICoreScreens
{
    /// <summary>
    /// Shows the dialog with <paramref name="desc"/> (a default apology when empty), a close button when
    /// <paramref name="close"/> is set and a confirm button from <paramref name="coin"/> and <paramref name="btn"/>;
    /// the confirm button runs <paramref name="e"/> and the close runs <paramref name="cl"/>.
    /// </summary>
    void ShowPopInfo(string desc, Action? e, bool close, int coin, string? btn, Action? cl);

    /// <summary>Writes the coins into the start menu's tray, the shop's header and the death screen.</summary>
    void ShowCoins(int coins);

    /// <summary>Writes the gems into the start menu's tray and the shop's header.</summary>
    void ShowGems(int gems);

    /// <summary>Redraws the start menu's boost tray, with its jump effect when asked.</summary>
    void RedrawBoostTray(bool jump);

    /// <summary>Uploads the leaderboard display name made of name, nation and skin, when the leaderboard is signed in.</summary>
    void UploadLeaderboardName(string name, string nation, short skinId);

    /// <summary>Rebuilds the start menu's background map.</summary>
    void InitMenuMap();

    /// <summary>Shows the loading panel alone, every other panel hidden.</summary>
    void ShowLoadPanel();

    /// <summary>Sets the loading bar to a fraction from 0 to 1.</summary>
    void SetLoadingProgress(float fraction);

    /// <summary>Whether the start menu's normal pop-up slot is on.</summary>
    bool IsNormalPopupOn { get; }
}
