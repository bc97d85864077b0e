using Morv.Client.Net;

namespace Morv.Client.UI.Menu;

/// <summary>Brings the gem count up to date after a room battle, whose stake and winnings the game server settles.</summary>
public sealed partial class StartMenu
{
    /// <summary>A room battle began since the gems were last asked for: its stake, and maybe its pot, changed them.</summary>
    public bool roomGemsStale { get; private set; }

    /// <summary>Called when a room battle is granted: the stakes are taken as it begins.</summary>
    public void RoomBattleBegun() => roomGemsStale = true;

    /// <summary>
    /// On the way back to the menu after a room battle, asks the centre for the totals, whose answer sets the coins
    /// and gems; without a wait entry, so the menu stays usable while it is on its way.
    /// </summary>
    private void RefreshRoomGems()
    {
        if (!roomGemsStale)
        {
            return;
        }

        roomGemsStale = false;
        Store.Send(GameMessageFactory.Construct_FREE_COIN_REQ(FREECOIN_CONSUME), false);
    }
}
