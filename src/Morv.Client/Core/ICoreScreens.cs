namespace Morv.Client.Core;

/// <summary>What the core asks of the screens besides the dialog: the wallet and boost labels, the menu map and the loading panel.</summary>
public interface ICoreScreens
{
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

    /// <summary>Hides the loading panel.</summary>
    void HideLoadPanel();

    /// <summary>Sets the loading bar to a fraction from 0 to 1.</summary>
    void SetLoadingProgress(float fraction);

    /// <summary>Whether the start menu's normal pop-up slot is on.</summary>
    bool IsNormalPopupOn { get; }
}
