using Morv.Client.Core;
using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The decoders of the battle end, revive and score messages.</summary>
public sealed partial class NetworkHandle
{
    /// <summary>The medal total handed on by the survive close that carries none: add the battle's medals.</summary>
    public const int ADD_TO_STORED_MEDALS = -1;

    private const byte ReviveGranted = 1;
    private const byte ReviveRefused = 0;

    // i16, counted string, two i16.
    private const int CloseRowMinSize = 2 + 2 + 2 + 2;

    // i32 id, counted string, u8, four i16.
    private const int LotRowMinSize = 4 + 2 + 1 + 2 + 2 + 2 + 2;

    // i32, i16, counted string, i16, i16, i32.
    private const int TimeRowMinSize = 4 + 2 + 2 + 2 + 2 + 4;

    // Counted string, i16, u8.
    private const int SortRowMinSize = 2 + 2 + 1;

    public void DoHandle_BATTLE_FIELD_CLOSE_REQ(Message msg)
    {
        var rows = ReadArray(Reader(msg), CloseRowMinSize, static r => new MorvPointer
        {
            AgentID = r.ReadInt16(),
            PlayerName = r.ReadString(),
            KillNumber = r.ReadInt16(),
            DeadNumber = r.ReadInt16(),
        });
        QueueBattle(b => b.Handle_BATTLE_FIELD_CLOSE_REQ(rows));
    }

    public void DoHandle_LOT_CLOSE_REQ(Message msg)
    {
        var r = Reader(msg);
        var winside = r.ReadByte();
        var rps = ReadArray(r, LotRowMinSize, static r => new RoomPlayer
        {
            PlayerId = r.ReadInt32(),
            PlayerName = r.ReadString(),
            CampSide = r.ReadByte(),
            Nation = r.ReadInt16(),
            Gem = r.ReadInt16(),
            Kill = r.ReadInt16(),
            Dead = r.ReadInt16(),
        });
        QueueBattle(b => b.Handle_LOT_CLOSE_REQ(rps, winside));
    }

    /// <summary>
    /// The time-attack close. The profile's ranking becomes the position (from 1) of the last row that is the
    /// player's, written once the whole body has been read; without such a row it keeps its value.
    /// </summary>
    public void DoHandle_TimeAttack_Close_Req(Message msg)
    {
        var rows = ReadArray(Reader(msg), TimeRowMinSize, static r => new MorvPointer
        {
            playerID = r.ReadInt32(),
            skin = r.ReadInt16(),
            PlayerName = r.ReadString(),
            nation = r.ReadInt16(),
            KillNumber = r.ReadInt16(),
            score = r.ReadInt32(),
        });
        var profile = Profile;
        var position = Array.FindLastIndex(rows, row => row.playerID == profile.SummonerID);
        if (position >= 0)
            profile.ranking = position + 1;
        QueueBattle(b => b.Handle_TimeAttack_Close_Req(rows));
    }

    /// <summary>
    /// The survive close without a medal total: it hands on <see cref="ADD_TO_STORED_MEDALS"/>, so that the
    /// battle's medals are added to the player's and the count is not wiped.
    /// </summary>
    public void DoHandle_Survive_close_REQ(Message msg)
    {
        var r = Reader(msg);
        var rank = r.ReadSByte();
        var medal = r.ReadSByte();
        QueueBattle(b => b.Handle_Survive_Close_Req(rank, medal, ADD_TO_STORED_MEDALS));
    }

    public void DoHandle_Survive_close_REQ2(Message msg)
    {
        var r = Reader(msg);
        var rank = r.ReadSByte();
        var medal = r.ReadSByte();
        var totalMedal = r.ReadInt32();
        QueueBattle(b => b.Handle_Survive_Close_Req(rank, medal, totalMedal));
    }

    /// <summary>
    /// The revive answer: 1 closes the offer as revived; 0 with a term key behind a one-character prefix shows
    /// that term, and 0 without one still ends the offer (so that it cannot freeze); anything else does nothing.
    /// </summary>
    public void DoHandle_BATTLEFIELD_REVIVE_RES(Message msg)
    {
        var r = Reader(msg);
        var result = r.ReadByte();
        var errorMsg = r.ReadString();
        QueueInterface(ui =>
        {
            if (result == ReviveGranted)
                ui.CloseGoldRevive(ReviveGranted, "");
            else if (result == ReviveRefused)
                ui.CloseGoldRevive(ReviveRefused, errorMsg.Length >= 2 ? ScriptLocalization.Get(errorMsg[1..]) : "");
        });
    }

    /// <summary>Read and dropped: a string and an i16 array.</summary>
    public void DoHandle_BATTLEFIELD_DOUBLE_REWARD_RES(Message msg)
    {
        var r = Reader(msg);
        r.ReadString();
        ReadShorts(r);
        QueueNothing();
    }

    /// <summary>Read and dropped: u8, i64, an i32 array and a block of bytes. No message number reaches it.</summary>
    public void DoHandle_REWARD_WINDOW_RE(Message msg)
    {
        var r = Reader(msg);
        r.ReadByte();
        r.ReadInt64();
        ReadInts(r);
        ReadBytes(r);
    }

    public void DoHandle_KILL_NOTE_REQ(Message msg)
    {
        var r = Reader(msg);
        var killerID = r.ReadInt32();
        var killerType = r.ReadByte();
        var deadID = r.ReadInt32();
        var killerName = r.ReadString();
        var reviveSecs = r.ReadByte();
        var killCamp = r.ReadSByte();
        QueueInterface(ui => ui.ShowKillNote(killerID, killerType, deadID, killerName, reviveSecs, killCamp));
    }

    public void DoHandle_KILL_PUBLIC_NOTE_REQ(Message msg)
    {
        var r = Reader(msg);
        var killerName = r.ReadString();
        var deadName = r.ReadString();
        var players = r.ReadByte();
        QueueInterface(ui => ui.ShowPublicKillNote(killerName, deadName, players));
    }

    public void DoHandle_SORT_BOARD_RES(Message msg)
    {
        var r = Reader(msg);
        var pointers = ReadArray(r, SortRowMinSize, static r => new MorvPointer
        {
            PlayerName = r.ReadString(),
            scoretK = r.ReadInt16(),
            sortID = r.ReadByte(),
        });
        var kingid = r.ReadInt16();
        var kingX = r.ReadInt16();
        var kingY = r.ReadInt16();
        var remainSec = r.ReadInt16();
        QueueInterface(ui => ui.UpdateRank(pointers, kingid, kingX, kingY, remainSec));
    }
}
