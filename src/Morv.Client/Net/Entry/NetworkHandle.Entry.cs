/*
 * Turns the bodies of the battle entry messages into typed values and queues battle actions that
 * use them later. Each decoder reads its fields in wire order into locals, and the queued lambda
 * captures those locals, so no reading is left for the action. NEXT_LOCATION_REQ also changes
 * state at once: ReadLocationStats collects the player's statistics and ApplyLocationStats copies
 * them to the profile. Two decoders only read their bodies and queue nothing.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Wire;

namespace Morv.Client.Net;

/// <summary>The decoders of the battle entry messages.</summary>
public sealed partial class NetworkHandle
{
    /// <summary>
    /// A float divisor keeps the fraction that integer division would cut off: 1250 on the wire
    /// becomes 12.5. It serves the coordinates and the speed.
    /// </summary>
    private const float Hundredths = 100f;
    /// <summary>
    /// Used for the attack rate, where 1500 on the wire becomes 1.5.
    /// </summary>
    private const float Thousandths = 1000f;

    /// <summary>
    /// NEXT_LOCATION_REQ: the location, then the local player's battle statistics. The profile is written only
    /// once the whole body has been read, during the dispatch and so before any queued action runs.
    /// </summary>
    public void DoHandle_NEXT_LOCATION_REQ(Message msg)
    {
        var r = Reader(msg);
        var location = new Location { MapName = r.ReadString() };
        // As i16 hundredths a coordinate reaches at most 327.67 (32767 / 100).
        var x = r.ReadInt16();
        var y = r.ReadInt16();
        location.pos = new Vector3(x / Hundredths, y / Hundredths, 0);
        // Columns come before rows on the wire, so this call has to stay ahead of the MapRows
        // read.
        location.SetMapCols(r.ReadInt16());
        location.MapRows = r.ReadInt16();
        var monsterTypes = ReadInts(r);
        var npcShowTypes = ReadInts(r);
        // The statistics start right after the two type arrays. Reading them into a separate
        // record means that a read that throws leaves the profile as it was.
        var stats = ReadLocationStats(r);
        ApplyLocationStats(Profile, stats);
        QueueBattle(b => b.Handle_NEXT_LOCATION_REQ(location, monsterTypes, npcShowTypes));
    }

    public void DoHandle_ENTER_GAME_RES(Message msg)
    {
        var r = Reader(msg);
        var battleOpenTime = r.ReadInt64();
        var gameid = r.ReadString();
        QueueBattle(b => b.Handle_ENTER_GAME_RES(battleOpenTime, gameid));
    }

    /// <summary>MAP_SIZE_REQ: the game mode is the one current when the action runs.</summary>
    public void DoHandle_MAP_SIZE_REQ(Message msg)
    {
        var r = Reader(msg);
        var cols = r.ReadInt16();
        var rows = r.ReadInt16();
        // The mode is tested inside the lambda, not while decoding. With no m_instance the left
        // side is null, the comparison is false, and the size goes to InitMapData.
        QueueBattle(b =>
        {
            if (DataEnvironment.m_instance?.GetGameMode() == GameConfig.MODE_CODE_SURVIVE)
                b.UpdateCloud(cols, rows);
            else
                b.InitMapData(cols, rows, false);
        });
    }

    /// <summary>
    /// The flag comes first, then the player ids as i32s and the progress values as bytes, in two
    /// separate arrays that reach the battle as read.
    /// </summary>
    public void DoHandle_LOAD_PROGRESS_RES(Message msg)
    {
        var r = Reader(msg);
        var gogogo = r.ReadBool();
        var pids = ReadInts(r);
        var progress = ReadBytes(r);
        QueueBattle(b => b.Handle_LOAD_PROGRESS_RES(gogogo, pids, progress));
    }

    public void DoHandle_BATTLE_FIELD_OPEN_REQ(Message msg)
    {
        var closeTime = Reader(msg).ReadInt64();
        QueueBattle(b => b.Handle_BATTLE_FIELD_OPEN_REQ(closeTime));
    }

    /// <summary>REPLAY_LOCATION_REQ: coordinates as i32 hundredths, no map size; no profile field is written.</summary>
    public void DoHandle_REPLAY_LOCATION_REQ(Message msg)
    {
        var r = Reader(msg);
        var location = new Location { MapName = r.ReadString() };
        // The i32 coordinates go beyond the i16 range of NEXT_LOCATION_REQ: 4000000 becomes 40000.
        // Reading them as i16 would also shift each field that follows.
        var x = r.ReadInt32();
        var y = r.ReadInt32();
        location.pos = new Vector3(x / Hundredths, y / Hundredths, 0);
        // Sits between the position and the type arrays, and reaches the battle as the pid
        // argument.
        var firstShootPID = r.ReadInt32();
        var monsterTypes = ReadInts(r);
        var npcShowTypes = ReadInts(r);
        QueueBattle(b => b.Handle_REPLAY_LOCATION_REQ(location, firstShootPID, monsterTypes, npcShowTypes));
    }

    public void DoHandle_QUERY_BATTLEFIELDS_RES(Message msg)
    {
        var r = Reader(msg);
        var bfNames = ReadStrings(r);
        // Level limits and soldiers are both i16 arrays, so swapping these two reads would still
        // compile and would silently exchange their values. The same holds for the string arrays
        // below.
        var levelLimits = ReadShorts(r);
        var soldiers = ReadShorts(r);
        var atkNames = ReadStrings(r);
        var defNames = ReadStrings(r);
        var des = ReadStrings(r);
        QueueBattle(b => b.Handle_QUERY_BATTLEFIELDS_RES(bfNames, levelLimits, soldiers, atkNames, defNames, des));
    }

    /// <summary>Read and dropped: u8, i64. No message number reaches it.</summary>
    public void DoHandle_QUERY_BF_STATE_REQ(Message msg)
    {
        var r = Reader(msg);
        r.ReadByte();
        r.ReadInt64();
    }

    /// <summary>Read and dropped: two string arrays, a block of bytes and an i16 array; nothing is queued.</summary>
    public void DoHandle_QUERY_TOPOLOGICALDIAGRAM_RES(Message msg)
    {
        var r = Reader(msg);
        ReadStrings(r);
        ReadStrings(r);
        ReadBytes(r);
        ReadShorts(r);
    }

    /// <summary>
    /// C# evaluates named arguments in the order they are written, so the order of these lines is
    /// the wire order, whatever order the record declares. Moving a line gives the field other
    /// bytes without a compile error. The Dropped fields are read only to step over their bytes,
    /// one for the u8 ones and two for the i16; ApplyLocationStats does not use them.
    /// </summary>
    private static LocationStats ReadLocationStats(BodyReader r) => new(
        Camp: r.ReadSByte(),
        TeamCode: r.ReadString(),
        SlotNum: r.ReadSByte(),
        Id: r.ReadInt16(),
        Career: r.ReadByte(),
        Hp: r.ReadInt32(),
        TotalHp: r.ReadInt32(),
        Mp: r.ReadInt32(),
        TotalMp: r.ReadInt32(),
        NextLevelExp: r.ReadInt32(),
        Exp: r.ReadInt32(),
        HpRecover: r.ReadInt16(),
        MpRecover: r.ReadInt16(),
        Dropped1: r.ReadByte(),
        Defence: r.ReadInt16(),
        Resistance: r.ReadInt16(),
        CriticalHit: r.ReadInt16(),
        Firm: r.ReadInt16(),
        Dropped2: r.ReadInt16(),
        Speed: r.ReadInt16(),
        Aura: r.ReadInt32(),
        EncloseEffect: r.ReadSByte(),
        HeadEffect: r.ReadInt16(),
        Dropped3: r.ReadByte(),
        Dead: r.ReadBool(),
        SkillLevels: ReadBytes(r),
        Level: r.ReadByte(),
        Energy: r.ReadInt16(),
        TotalEnergy: r.ReadInt16(),
        AttackRate: r.ReadInt16());

    /// <summary>
    /// Runs during the dispatch, so the loaded flag it may set is in place before the queued
    /// Handle_NEXT_LOCATION_REQ runs.
    /// </summary>
    private static void ApplyLocationStats(Summoner profile, LocationStats s)
    {
        profile.CurrentTeamCode = s.TeamCode;
        profile.slotNum = s.SlotNum;
        // A profile that no location (and no tutorial) has reached yet still has no class.
        if (profile.myCareer == -1 && NetConsumers.Battle is { } battle)
            battle.loaded = true;
        profile.id = s.Id;
        // Must stay below the test for -1 above. The career arrives as a byte, 0 to 255, so this
        // write ends the state the test looks for, and a later location leaves the loaded flag
        // alone unless the career is set back to -1.
        profile.myCareer = s.Career;
        profile.hp = s.Hp;
        profile.totalHP = s.TotalHp;
        profile.mp = s.Mp;
        profile.totalMP = s.TotalMp;
        profile.nextLevelExp = s.NextLevelExp;
        profile.exp = s.Exp;
        profile.hpRecoverBase = s.HpRecover;
        profile.mpRecoverBase = s.MpRecover;
        profile.defence = s.Defence;
        profile.resistance = s.Resistance;
        profile.criticalHit = s.CriticalHit;
        profile.firm = s.Firm;
        // Speed comes in hundredths: 350 is handed on as 3.5.
        profile.SetSpeed(s.Speed / Hundredths);
        profile.aura = s.Aura;
        profile.encloseEffect = s.EncloseEffect;
        profile.headEffect = s.HeadEffect;
        profile.dead = s.Dead;
        profile.skillLevels = s.SkillLevels;
        profile.Level = s.Level;
        profile.energy = s.Energy;
        profile.totalEnergy = s.TotalEnergy;
        // Thousandths here, unlike the speed: an attack rate of 1250 is stored as 1.25.
        profile.attackFps = s.AttackRate / Thousandths;
        profile.camp = s.Camp;
    }

    /// <summary>The fields 8 to 37 of a location, read whole before any of them reaches the profile.</summary>
    private readonly record struct LocationStats(
        sbyte Camp, string TeamCode, sbyte SlotNum, short Id, byte Career, int Hp, int TotalHp, int Mp, int TotalMp,
        int NextLevelExp, int Exp, short HpRecover, short MpRecover, byte Dropped1, short Defence, short Resistance,
        short CriticalHit, short Firm, short Dropped2, short Speed, int Aura, sbyte EncloseEffect, short HeadEffect,
        byte Dropped3, bool Dead, byte[] SkillLevels, byte Level, short Energy, short TotalEnergy, short AttackRate);
}
