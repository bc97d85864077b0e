using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The user interface's consumers of the centre reward, boost and social answers.</summary>
public partial interface IInterfaceConsumer
{
    /// <summary>Hands everything to the start menu's free-coin handling.</summary>
    void Handle_FREE_COIN_RES(sbyte coinType, sbyte rescode, int freeCoinRemainTime, int earn, int coin, string adsId,
        string msg, int gem);

    /// <summary>Stores the player's vehicles and cards in the profile and the table in the state store.</summary>
    void Handle_CLIENT_QUERY_VEHICLES_RES(sbyte[] myVehicles, short[] hps, byte[] repairing, long[] repairTime,
        byte[] myCardIDs, byte[] myCardNums, Vehicle[] allVehicles);

    /// <summary>The start menu's answer to a friend's team-code query.</summary>
    void HandleFriendTeamCode(sbyte rescode, string friendName, string teamCode, short gamemode, bool stranger);

    /// <summary>The start menu's video button shows "+" and the owned-items value "rewardCoin".</summary>
    void UpdateRewardCoin();

    /// <summary>Opens the shop panel.</summary>
    void ShowMyAccount();

    /// <summary>Sets the coins and shows up to three of the players, or the term FRIEND_RANDOM_NO.</summary>
    void UpdatePeopleNearby(int allcoin, PlayerMeta[] ps, bool systemInvite);

    /// <summary>
    /// Keeps the players as the state store's online players and sets the start menu's pop-up slot
    /// EVENT_NEW_USER_JOIN_TEAM to EVENT_NEED, so that the menu offers to join them later.
    /// </summary>
    void OfferNearbyPlayers(PlayerMeta[] players);
}
