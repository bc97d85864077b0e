using Morv.Client.Core.Records;

namespace Morv.Client.Core;

/// <summary>The client state store; this part holds the lobby room record.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>The lobby room of mode 20.</summary>
    public sealed class LOTRoom
    {
        public const int ROOM_FROM_LINK = 1;
        public const int ROOM_FROM_INPUTCODE = 2;
        public const int ROOM_FROM_SERVER = 3;

        public LOTRoom(int from) => roomFrom = from;

        /// <summary>The six-character room code.</summary>
        public string? RoomCode { get; set; }

        /// <summary>Player id of the room's owner.</summary>
        public int ownerID { get; private set; }

        public RoomPlayer[]? rps { get; private set; }

        /// <summary>The room's prize.</summary>
        public short roomCoin { get; private set; }

        /// <summary>The owner's entry among <see cref="rps"/>.</summary>
        public RoomPlayer? owner { get; private set; }

        /// <summary>1 a room link, 2 a typed code, 3 the server.</summary>
        public int roomFrom { get; private set; }

        public void SetFrom(int from) => roomFrom = from;

        public LOTRoom setOwnerId(int id)
        {
            ownerID = id;
            return this;
        }

        /// <summary>Sets the players and picks the owner among them; without a match the owner stays.</summary>
        public LOTRoom setRPs(RoomPlayer[] players)
        {
            rps = players;
            owner = Array.Find(players, p => p.PlayerId == ownerID) ?? owner;
            return this;
        }

        public LOTRoom setRoomCoin(short coin)
        {
            roomCoin = coin;
            return this;
        }

        public bool IsFromServer() => roomFrom == ROOM_FROM_SERVER;
    }
}
