/*
 * Carries the rules that differ by mode and brings a battle to its end. ModeTick watches the
 * clock, lowers _shrinkPercent and deals fog damage, while OnKill and OnThingDestroyed can finish
 * a battle before its time. These paths meet in Close, which acts on its first call alone and
 * sends results in the form the mode needs. CurrentArea derives from _shrinkPercent, so the size
 * told to clients, the resized tag field and the edge of the fog agree.
 */
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>The rules of each mode: its clock, the shrinking field of tag, the fog of survive, the sides of a room, and its close.</summary>
internal sealed partial class Battle
{
    /// <summary>
    /// Fallen human tanks with the time they fell, waiting 1.5 seconds in ModeTick for their
    /// result. Close serves those still waiting.
    /// </summary>
    private readonly List<(Tank Tank, long At)> _surviveOut = [];
    /// <summary>
    /// Tanks whose survive result has been dealt with. It keeps ModeTick and Close from paying
    /// medals twice.
    /// </summary>
    private readonly HashSet<Tank> _surviveClosed = [];
    private int _shrinkPercent = 100;
    private int _leftKills, _rightKills;

    /// <summary>The safe area of survive, or the field of tag, in tiles.</summary>
    private (short Columns, short Rows) CurrentArea =>
        ((short)(Map.TileColumns * _shrinkPercent / 100 / 2 * 2), (short)(Map.TileRows * _shrinkPercent / 100 / 2 * 2));

    private void ModeTick(long now)
    {
        if (now >= EndsAt)
        {
            // Equal kills go to side 0. The side matters in room mode alone, as Close ignores it
            // in the others.
            Close(_leftKills >= _rightKills ? (byte)0 : (byte)1);
            return;
        }
        // Share of the battle that has passed, from 0 to just under 1 because of the return above.
        // The cast to float prevents an integer division that would give 0.
        var elapsed = (now - OpenTime) / (float)(EndsAt - OpenTime);
        switch (Mode)
        {
            case Session.ModeTag when _step % 125 == 0:
                {
                    // At half time this gives 100 - 30 = 70 percent, and the floor of 50 is
                    // reached after five sixths of the battle.
                    var percent = Math.Max(50, 100 - (int)(elapsed * 60));
                    if (percent < _shrinkPercent) Shrink(percent);
                    break;
                }
            case Session.ModeSurvive:
                {
                    // At half time this gives 100 - 45 = 55 percent, and the floor of 20 is
                    // reached after eight ninths.
                    var percent = Math.Max(20, 100 - (int)(elapsed * 90));
                    if (_step % 125 == 0 && percent < _shrinkPercent) Shrink(percent);
                    if (_step % 25 == 0) FogDamage();
                    // The copy made by ToList is needed because the loop removes entries from the
                    // list it filters.
                    foreach (var (tank, at) in _surviveOut.Where(o => now - o.At > 1500).ToList())
                    {
                        _surviveOut.Remove((tank, at));
                        // The fallen tank is already eliminated and so not in the count: with six
                        // left it is told rank 7.
                        SendSurviveClose(tank, 1 + _tanks.Values.Count(t => !t.Eliminated));
                    }
                    break;
                }
        }
    }

    private void Shrink(int percent)
    {
        // Must be set before CurrentArea is read. The area is rounded down to even tiles: 100
        // columns at 55 percent give 55, then 54.
        _shrinkPercent = percent;
        var (columns, rows) = CurrentArea;
        // Tag really cuts the map down. Survive keeps its map whole and lets FogDamage punish
        // tanks outside the area.
        if (Mode == Session.ModeTag) Map.Resize(columns, rows);
        foreach (var viewer in _viewers) SendMapSize(viewer);
    }

    private void SendMapSize(Viewer viewer)
    {
        if (Mode is not (Session.ModeTag or Session.ModeSurvive)) return;
        var (columns, rows) = CurrentArea;
        viewer.Send(MessageType.MAP_SIZE_REQ, new BodyWriter().WriteInt16(columns).WriteInt16(rows));
    }

    private void FogDamage()
    {
        var (columns, rows) = CurrentArea;
        // The area is centred on the origin, so half its size is compared with the absolute
        // position. TileWidth serves both axes, which treats tiles as square.
        var halfX = columns * MapBounds.TileWidth / 200f;
        var halfY = rows * MapBounds.TileWidth / 200f;
        // Each pass asks for a twelfth of full health: 50 for a tank with 600. The floor of 20
        // takes over below 240.
        foreach (var tank in _tanks.Values.Where(t => !t.Dead && t.Active).ToList())
            if (MathF.Abs(tank.Body.X) > halfX || MathF.Abs(tank.Body.Y) > halfY)
                Hurt(tank, Math.Max(20, tank.MaxHp / 12), null, null);
    }

    private void OnKill(Tank victim, Tank? killer)
    {
        switch (Mode)
        {
            case Session.ModeTag when killer is not null:
                // The victim changes sides, and the battle ends when one camp holds every tank. A
                // death without a killer changes no camp.
                victim.Camp = killer.Camp;
                TankField(victim, 1, FieldValue.SByte(victim.Camp));
                if (_tanks.Values.Select(t => t.Camp).Distinct().Count() == 1) Close(0);
                break;
            case Session.ModeSurvive:
                // Marked before the count below, so that the victim is not taken for a survivor.
                // It must also be in _surviveOut before Close runs, or Close would not send its
                // result.
                victim.Eliminated = true;
                if (victim.IsHuman) _surviveOut.Add((victim, Now));
                if (_tanks.Values.Count(t => !t.Eliminated) <= 1) Close(0);
                break;
            case Session.ModeRoom when killer is not null:
                if (killer.Camp == 0) _leftKills++;
                else _rightKills++;
                break;
        }
    }

    private void OnThingDestroyed(Thing thing, Tank? attacker)
    {
        // The side that loses its base loses the battle, so the other side is passed as the
        // winner.
        if (Mode == Session.ModeRoom && thing.Kind == ThingKind.Base) Close(thing.Camp == 0 ? (byte)1 : (byte)0);
    }

    private void SendSurviveClose(Tank tank, int rank)
    {
        // The tank is marked even when it has no owner to tell. Such a tank gets neither medals
        // nor a message.
        if (!_surviveClosed.Add(tank) || OwnerOf(tank) is not { } owner) return;
        // Below third place, the upper half gets one medal: with 12 tanks, ranks 4 to 6 get 1 and
        // rank 7 gets 0.
        var medals = rank switch { 1 => 5, 2 => 3, 3 => 2, _ => rank <= _tanks.Count / 2 ? 1 : 0 };
        var total = _arena.Store.AddMedals(tank.AccountId, medals);
        owner.Send(MessageType.Survive_close_REQ2, new BodyWriter().WriteSByte((sbyte)Math.Min(rank, 127)).WriteSByte((sbyte)medals).WriteInt32(total));
    }

    private void Close(byte winside)
    {
        // Several triggers can fire for one battle, such as a last kill and the clock. The flag is
        // set before any result goes out, so gems and medals are paid once.
        if (Closed) return;
        Closed = true;
        ClosedAt = Now;
        foreach (var tank in _tanks.Values) tank.Body.DropDrive();
        var ranked = _tanks.Values.OrderByDescending(t => t.Score).ThenBy(t => t.Id).ToList();
        switch (Mode)
        {
            case Session.ModeFreeForAll or Session.ModeTag:
                {
                    var w = new BodyWriter().WriteInt32(ranked.Count);
                    foreach (var t in ranked) w.WriteInt16(t.Id).WriteString(t.Name).WriteInt16((short)t.Kills).WriteInt16((short)t.Deaths);
                    ToAll(MessageType.BATTLE_FIELD_CLOSE_REQ, w);
                    break;
                }
            case Session.ModeTimeAttack:
                {
                    var w = new BodyWriter().WriteInt32(ranked.Count);
                    foreach (var t in ranked)
                        w.WriteInt32(t.AccountId).WriteInt16(t.Skin).WriteString(t.Name).WriteInt16(t.Nation).WriteInt16((short)t.Kills).WriteInt32(t.Score);
                    ToAll(MessageType.TimeAttack_Close_Req, w);
                    break;
                }
            case Session.ModeSurvive:
                {
                    // Survivors share out the top ranks by score. Those still waiting in
                    // _surviveOut all get the next rank, so with one survivor they are told 2.
                    var alive = _tanks.Values.Where(t => !t.Eliminated).OrderByDescending(t => t.Score).ToList();
                    for (var i = 0; i < alive.Count; i++) SendSurviveClose(alive[i], i + 1);
                    foreach (var (tank, _) in _surviveOut) SendSurviveClose(tank, alive.Count + 1);
                    break;
                }
            case Session.ModeRoom:
                CloseRoom(winside);
                break;
        }
    }

    private void CloseRoom(byte winside)
    {
        var humans = _tanks.Values.Where(t => t.IsHuman).ToList();
        var pot = Room?.Pot ?? 0;
        var winners = humans.Count(t => t.Camp == winside);
        // Whole gems only: a pot of 100 among three human winners pays 33 each and leaves 1
        // unpaid. The test for zero winners avoids a division by zero.
        var share = winners > 0 ? pot / winners : 0;
        var w = new BodyWriter().WriteByte(winside).WriteInt32(humans.Count);
        foreach (var t in humans)
        {
            var won = t.Camp == winside ? share : 0;
            if (won > 0) _arena.Store.AddGems(t.AccountId, won);
            // The message holds the win in 16 bits, so it is capped at 32767 there, while the
            // store has been given the full share.
            w.WriteInt32(t.AccountId).WriteString(t.Name).WriteByte((byte)t.Camp).WriteInt16(t.Nation)
                .WriteInt16((short)Math.Min(won, short.MaxValue)).WriteInt16((short)t.Kills).WriteInt16((short)t.Deaths);
        }
        ToAll(MessageType.LOT_CLOSE_REQ, w);
    }

    private void SendBoard(Viewer viewer)
    {
        var w = new BodyWriter(512);
        var remain = (short)Math.Clamp((EndsAt - Now) / 1000, 0, short.MaxValue);
        var ranked = _tanks.Values.Where(t => t.Active).OrderByDescending(t => t.Score).ThenBy(t => t.Id).ToList();
        if (Mode == Session.ModeTag)
        {
            // Four camp rows with their tank counts, then the viewer's own row.
            w.WriteInt32(5);
            for (sbyte camp = 0; camp < 4; camp++)
                w.WriteString(camp.ToString(System.Globalization.CultureInfo.InvariantCulture)).WriteInt16(0)
                    .WriteByte((byte)ranked.Count(t => t.Camp == camp));
            w.WriteString(viewer.Tank.Name).WriteInt16(ScoreK(viewer.Tank)).WriteByte(10);
            w.WriteInt16((short)Math.Max(1, ranked.Count)).WriteInt16(0).WriteInt16(0).WriteInt16(remain);
        }
        else
        {
            var top = ranked.Take(10).ToList();
            // A viewer outside the top ten gets an extra row, numbered 10 because the top rows use
            // 0 to 9. An inactive viewer is not ranked and gets it too.
            var own = !top.Contains(viewer.Tank);
            w.WriteInt32(top.Count + (own ? 1 : 0));
            for (var i = 0; i < top.Count; i++) w.WriteString(top[i].Name).WriteInt16(ScoreK(top[i])).WriteByte((byte)i);
            if (own) w.WriteString(viewer.Tank.Name).WriteInt16(ScoreK(viewer.Tank)).WriteByte(10);
            // Null when no tank is active. The leader's id and position are then sent as zeros.
            var king = top.FirstOrDefault();
            w.WriteInt16(king?.Id ?? 0).WriteInt16(Viewer.Hundredths(king?.Body.X ?? 0)).WriteInt16(Viewer.Hundredths(king?.Body.Y ?? 0)).WriteInt16(remain);
        }
        viewer.Send(MessageType.SORT_BOARD_RES, w);
    }

    /// <summary>
    /// Score in hundreds, so 12345 becomes 123. The cap comes before the cast, which would
    /// otherwise wrap large scores to wrong values.
    /// </summary>
    private static short ScoreK(Tank t) => (short)Math.Min(short.MaxValue, t.Score / 100);
}
