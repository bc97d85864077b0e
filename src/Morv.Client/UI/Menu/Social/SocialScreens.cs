namespace Morv.Client.UI.Menu.Social;

/// <summary>
/// Adds the start menu's social windows (friends, lobby room, rewards, rankings) and the shop to the interface; call
/// after the interface is installed, and again after each reset of the runtime.
/// </summary>
public static class SocialScreens
{
    public static void Install()
    {
        StartMenuLayout.Parts.Add(TeamLayout.Build);
        StartMenuLayout.Parts.Add(RankingsLayout.Build);
        StartMenuLayout.Parts.Add(RoomLayout.Build);
        StartMenuLayout.Parts.Add(RewardsLayout.Build);
        Shop.ShopLayout.Register();
    }
}
