using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The encoders of the centre reward, boost and social messages.</summary>
public static partial class GameMessageFactory
{
    public static Message Construct_FREE_COIN_REQ(sbyte freeCoinType)
        => Construct(MessageType.FREE_COIN_REQ, w => w.WriteSByte(freeCoinType));

    /// <summary><paramref name="adid"/>: the ad id that the centre handed out, followed by "_and".</summary>
    public static Message Construct_FREE_COIN_REQ2(string adid)
        => Construct(MessageType.FREE_COIN_REQ2, w => w.WriteString(adid));

    public static Message Construct_CLIENT_BUY_BOOST_REQ(string boostName)
        => Construct(MessageType.CLIENT_BUY_BOOST_REQ, w => w.WriteString(boostName));

    public static Message Construct_QUERY_MYITEMS_REQ() => Construct(MessageType.QUERY_MYITEMS_REQ, static _ => { });

    public static Message Construct_CLIENT_QUERY_VEHICLES_REQ()
        => Construct(MessageType.CLIENT_QUERY_VEHICLES_REQ, static _ => { });

    /// <summary>Goes to the game server, not the centre.</summary>
    public static Message Construct_VEHICLE_USE_REQ(sbyte vehicleID)
        => Construct(MessageType.VEHICLE_USE_REQ, w => w.WriteSByte(vehicleID));

    /// <summary><paramref name="findme"/>: 2 the search button, 3 the team button's check, 4 the battle-end screen.</summary>
    public static Message Construct_QUERY_PEOPLE_NEARBY(short findme, short serverid)
        => Construct(MessageType.QUERY_PEOPLE_NEARBY, w => w.WriteInt16(findme).WriteInt16(serverid));

    public static Message Construct_QUERY_FRIEND_TEAMCODE(int playerid)
        => Construct(MessageType.QUERY_FRIEND_TEAMCODE, w => w.WriteInt32(playerid));

    public static Message Construct_TELL_CENTER_TEAMCODE(string teamcode, short gamemode)
        => Construct(MessageType.TELL_CENTER_TEAMCODE, w => w.WriteString(teamcode).WriteInt16(gamemode));
}
