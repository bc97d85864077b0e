using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The encoders of the battle application and room messages.</summary>
public static partial class GameMessageFactory
{
    /// <summary>
    /// The battle application: mode, map id (the prize in gems for a new room), team or room code, skin.
    /// </summary>
    public static Message Construct_BATTLEFIELD_APPLY_REQ(short gameMode, short mapID, string teamCodes, short skinid)
        => Construct(MessageType.BATTLEFIELD_APPLY_REQ, w => w
            .WriteInt16(gameMode).WriteInt16(mapID).WriteString(teamCodes).WriteInt16(skinid));

    public static Message Construct_BATTLEFIELD_CANCEL_REQ() => Construct(MessageType.BATTLEFIELD_CANCEL_REQ, static _ => { });

    public static Message Construct_ROOM_START_BATTLE_REQ(string roomCode, bool ready)
        => Construct(MessageType.ROOM_START_BATTLE_REQ, w => w.WriteString(roomCode).WriteBool(ready));

    public static Message Construct_SELECT_HERO_REQ(short heroID, bool addBot, sbyte summonSkillID)
        => Construct(MessageType.SELECT_HERO_REQ, w => w.WriteInt16(heroID).WriteBool(addBot).WriteSByte(summonSkillID));

    public static Message Construct_SELECT_RUNE_PAGE_REQ(byte runePageID)
        => Construct(MessageType.SELECT_RUNE_PAGE_REQ, w => w.WriteByte(runePageID));

    public static Message Construct_SELECT_TALENT_REQ(byte talentPageID)
        => Construct(MessageType.SELECT_TALENT_REQ, w => w.WriteByte(talentPageID));
}
