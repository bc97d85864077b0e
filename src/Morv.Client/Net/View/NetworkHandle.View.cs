/*
 * Decodes the two forms of the view change and passes both to one shared handler. Players,
 * monsters, three id lists and motion traces are read in wire order, then a single queued action
 * updates the battle. The forms differ in the player entry and in how a trace is timed; monsters
 * and id lists are the same. Minimum entry sizes must be kept in step with the readers.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The decoders of the view changes: objects entering and leaving view, ended effects and motion.</summary>
public sealed partial class NetworkHandle
{
    /// <summary>
    /// Counts an empty name as its 2-byte length alone.
    /// </summary>
    private const int PlayerEntryMinSize = 34;
    /// <summary>
    /// The 34 bytes of the older entry plus five i16 fields: direction, speed, auto-aim and two
    /// that are dropped.
    /// </summary>
    private const int PlayerEntry2MinSize = 44;
    /// <summary>
    /// Fixed size, as a monster has no string or array.
    /// </summary>
    private const int MonsterEntryMinSize = 25;

    /// <summary>The older view change: players without direction, speed and auto-aim; traces by end-time offset.</summary>
    public void DoHandle_AROUND_CHANGE_REQ(Message msg)
    {
        var r = Reader(msg);
        var players = ReadArray(r, PlayerEntryMinSize, static r => ReadPlayer(r, false));
        var monsters = ReadArray(r, MonsterEntryMinSize, ReadMonster);
        var playerIds = ReadShorts(r);
        var monsterIds = ReadShorts(r);
        var effectIds = ReadShorts(r);
        // Must be read before the traces, since each trace holds only an i16 offset from it.
        var baseTime = r.ReadInt64();
        var traces = ReadArray(r, TraceEntryMinSize, r =>
        {
            var trace = new MoveTrace4Client { Type = r.ReadByte(), Id = r.ReadInt16() };
            var offset = r.ReadInt16();
            // With a base of 10000, an offset of -50 gives 9950.
            trace.DestineTimestamp = baseTime + offset;
            // Logs a negative offset whose end time is still ahead of the server clock: for end
            // time 9950 a clock at 9900 logs -50, a clock at 10000 does not. The trace is kept
            // either way.
            if (TimeHelp.s_serverCurrentTime < trace.DestineTimestamp && offset < 0)
                NetLog.Error(offset.ToString(System.Globalization.CultureInfo.InvariantCulture));
            trace.points = ReadPoint(r);
            return trace;
        });
        Handle_AROUND_CHANGE_REQ(players, monsters, playerIds, monsterIds, effectIds, traces);
    }

    public void DoHandle_AROUND_CHANGE_REQ2(Message msg)
    {
        var r = Reader(msg);
        var players = ReadArray(r, PlayerEntry2MinSize, static r => ReadPlayer(r, true));
        var monsters = ReadArray(r, MonsterEntryMinSize, ReadMonster);
        var playerIds = ReadShorts(r);
        var monsterIds = ReadShorts(r);
        var effectIds = ReadShorts(r);
        // Dropped, because ReadDirectionTrace is given only the reader; the 8 bytes must still be
        // passed over to reach the traces.
        r.ReadInt64();
        var traces = ReadArray(r, TraceEntryMinSize, ReadDirectionTrace);
        Handle_AROUND_CHANGE_REQ(players, monsters, playerIds, monsterIds, effectIds, traces);
    }

    /// <summary>Queues one action: the client is in a game, then the battle takes the objects and their motion.</summary>
    public void Handle_AROUND_CHANGE_REQ(PlayerMeta[] enterPlayers, MonsterMeta[] enterMonsters, short[] playerId,
        short[] monsterId, short[] effectID, MoveTrace4Client[] moveLivings)
        => Queue(() =>
        {
            // Set when the action runs, not on decoding, and also when there is no battle.
            TimeHelp.s_nowInGame = true;
            if (NetConsumers.Battle is { } battle)
            {
                // Objects are added before motion is set, so a trace may refer to an object
                // entering in the same message.
                battle.AddAndRemoveLiving(enterPlayers, enterMonsters, playerId, monsterId, effectID);
                battle.SetMoveTrace(moveLivings, true);
            }
            else
            {
                // The whole change is discarded in this case; nothing is kept for a later battle.
                NetLog.Warning("view change: no battle to hand it to");
            }
        });

    /// <summary>A player entering view; positions and speed stay in hundredths, velocity and bullet speed are scaled.</summary>
    private static PlayerMeta ReadPlayer(BodyReader r, bool second)
    {
        var p = new PlayerMeta
        {
            Id = r.ReadInt16(),
            LOLName = r.ReadString(),
            MyCareer = r.ReadByte(),
            Dead = r.ReadBool(),
            HP = r.ReadInt32(),
            TotalHP = r.ReadInt32(),
            X = r.ReadInt16(),
            Y = r.ReadInt16(),
        };
        // In the newer form direction lies between Y and camp, so it cannot be read with the other
        // extra fields at the end.
        if (second)
            p.Direction = r.ReadInt16();
        p.Camp = r.ReadSByte();
        p.BulletID = r.ReadSByte();
        p.NationCode = r.ReadInt16();
        p.v = ReadVelocity(r);
        p.Invisible = r.ReadSByte();
        p.Level = r.ReadByte();
        p.BulletSpeed = r.ReadInt16() / Hundredths;
        p.TransformType = r.ReadSByte();
        p.EncloseEffect = r.ReadSByte();
        p.CurSkinId = r.ReadInt16();
        // The last two i16 values are unused but belong to the entry; left unread, they would be
        // taken as the next player's id and name length.
        if (second)
        {
            p.Speed = r.ReadInt16();
            p.AutoAim = r.ReadInt16();
            r.ReadInt16();
            r.ReadInt16();
        }
        return p;
    }

    /// <summary>
    /// The initialiser order is the wire order, so moving a line changes the decoding.
    /// </summary>
    private static MonsterMeta ReadMonster(BodyReader r) => new()
    {
        Id = r.ReadInt16(),
        MonsterType = r.ReadByte(),
        HP = r.ReadInt32(),
        TotalHP = r.ReadInt32(),
        X = r.ReadInt16(),
        Y = r.ReadInt16(),
        Camp = r.ReadSByte(),
        v = ReadVelocity(r),
        Level = r.ReadByte(),
        BulletSpeed = r.ReadInt16() / Hundredths,
        MasterId = r.ReadInt16(),
    };

    /// <summary>
    /// X comes first on the wire; a raw -150 and 75 become -1.5 and 0.75.
    /// </summary>
    private static Vector2 ReadVelocity(BodyReader r)
    {
        var x = r.ReadInt16();
        var y = r.ReadInt16();
        return new Vector2(x / Hundredths, y / Hundredths);
    }
}
