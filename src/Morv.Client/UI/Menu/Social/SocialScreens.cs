namespace Morv.Client.UI.Menu.Social;

/// <summary>
/// Adds the start menu's social windows (friends, lobby room, rewards, rankings) and the shop to the interface; call
/// after the interface is installed, and again after each reset of the runtime.
/// </summary>
public static class SocialScreens
{
    /// <summary>Adds the windows once; a second call before a reset changes nothing.</summary>
    public static void Install()
    {
        AddOnce(TeamLayout.Build);
        AddOnce(RankingsLayout.Build);
        AddOnce(RoomLayout.Build);
        AddOnce(RewardsLayout.Build);
        Shop.ShopLayout.Register();
        Shop.SkinWear.Install();
    }

    private static void AddOnce(Action<Engine.Scenes.Node, StartMenu> part)
    {
        if (!StartMenuLayout.Parts.Contains(part))
        {
            StartMenuLayout.Parts.Add(part);
        }
    }
}
