/*
 * Keeps, for each viewer, the ids of the tanks and things its client holds, and turns the
 * difference from the battle's present state into view-change messages. UpdateView runs when a
 * session enters and at the end of a step; it commits the new ids to the viewer's Players and
 * Things sets, which the Watching methods read to route field changes. A field change therefore
 * reaches only clients that already hold the object, while a newcomer gets the current values in
 * the entry written for it.
 */
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>What each player sees: objects enter and leave its view by distance, and messages go to those who see.</summary>
internal sealed partial class Battle
{
    /// <summary>Extra distance an object may go beyond the view before it leaves it, so that edges do not flicker.</summary>
    private const float ViewHysteresis = 3f;

    /// <summary>
    /// Estimated size at which a message takes no more entries, counted as 80 per tank and 40 per
    /// thing, so 150 tanks or 300 things fill one.
    /// </summary>
    private const int ViewMessageLimit = 12_000;

    /// <summary>
    /// The view widens with level: level 1 reaches 20.2 across and 12.12 up or down, level 45
    /// reaches 29 and 17.4.
    /// </summary>
    private static (float HalfWidth, float HalfHeight) ViewOf(Tank tank) => (20f + tank.Level * 0.2f, 12f + tank.Level * 0.12f);

    private static bool InView(Tank watcher, float x, float y, float margin)
    {
        var (hw, hh) = ViewOf(watcher);
        return MathF.Abs(x - watcher.Body.X) <= hw + margin && MathF.Abs(y - watcher.Body.Y) <= hh + margin;
    }

    /// <summary>The viewers that see a tank (its owner always does).</summary>
    private IEnumerable<Viewer> Watching(Tank tank) => _viewers.Where(v => v.Tank == tank || v.Players.Contains(tank.Id));

    /// <summary>
    /// A thing has no owner exception as a tank has; only the viewer's own set counts.
    /// </summary>
    private IEnumerable<Viewer> Watching(Thing thing) => _viewers.Where(v => v.Things.Contains(thing.Id));

    /// <summary>Viewers that see a point, for shots and effects.</summary>
    private IEnumerable<Viewer> WatchingPoint(float x, float y) => _viewers.Where(v => InView(v.Tank, x, y, 2));

    private void TankField(Tank tank, byte field, FieldValue value)
    {
        foreach (var v in Watching(tank)) v.Field(0, tank.Id, field, value);
    }

    private void ThingField(Thing thing, byte field, FieldValue value)
    {
        foreach (var v in Watching(thing)) v.Field(thing.WireType, thing.Id, field, value);
    }

    private void ToAll(int type, BodyWriter body)
    {
        foreach (var v in _viewers) v.Send(type, body);
    }

    /// <summary>
    /// Works in three stages: collect what enters and leaves, commit that to the viewer's sets,
    /// then write it out. The sets must not change while the first stage still enumerates them.
    /// </summary>
    private void UpdateView(Viewer viewer)
    {
        var me = viewer.Tank;
        var enterTanks = new List<Tank>();
        var leaveTanks = new List<short>();
        var enterThings = new List<Thing>();
        var leaveThings = new List<short>();
        // The player's own tank enters without a distance or Active test, and the loop below skips
        // it, so it can't be listed twice.
        if (!viewer.Players.Contains(me.Id) && _tanks.ContainsKey(me.Id)) enterTanks.Add(me);
        foreach (var tank in _tanks.Values)
        {
            if (tank == me || !tank.Active) continue;
            var seen = viewer.Players.Contains(tank.Id);
            // Entering takes the bare view, leaving takes the margin too: at level 1 a tank
            // appears within 20.2 across but goes only beyond 23.2.
            var inside = InView(me, tank.Body.X, tank.Body.Y, seen ? ViewHysteresis : 0);
            if (inside && !seen) enterTanks.Add(tank);
            else if (!inside && seen) leaveTanks.Add(tank.Id);
        }
        // Catches ids whose tank has left the battle or gone inactive. The loop above never
        // reaches those, so no id lands in the leave list twice.
        foreach (var id in viewer.Players.Where(id => !_tanks.TryGetValue(id, out var t) || !t.Active)) leaveTanks.Add(id);
        foreach (var thing in _things.Values)
        {
            var seen = viewer.Things.Contains(thing.Id);
            var inside = InView(me, thing.Body.X, thing.Body.Y, seen ? ViewHysteresis : 0);
            if (inside && !seen) enterThings.Add(thing);
            else if (!inside && seen) leaveThings.Add(thing.Id);
        }
        foreach (var id in viewer.Things.Where(id => !_things.ContainsKey(id))) leaveThings.Add(id);
        // Ended shots alone are reason enough for a message; without them and without any change,
        // nothing is sent.
        if (enterTanks.Count + leaveTanks.Count + enterThings.Count + leaveThings.Count + viewer.EndedShots.Count == 0) return;
        foreach (var t in enterTanks) viewer.Players.Add(t.Id);
        foreach (var id in leaveTanks) viewer.Players.Remove(id);
        foreach (var t in enterThings) viewer.Things.Add(t.Id);
        foreach (var id in leaveThings) viewer.Things.Remove(id);
        var messages = new List<BodyWriter>();
        var tankIndex = 0;
        var thingIndex = 0;
        var first = true;
        // The first pass runs even with no entries, since leaves and ended shots travel in it.
        // With 200 tanks and 10 things entering, the first message takes 150 tanks and the second
        // the other 50 with all 10 things.
        while (first || tankIndex < enterTanks.Count || thingIndex < enterThings.Count)
        {
            var w = new BodyWriter(1024);
            var tanks = new List<Tank>();
            var things = new List<Thing>();
            var size = 0;
            while (tankIndex < enterTanks.Count && size < ViewMessageLimit)
            {
                tanks.Add(enterTanks[tankIndex++]);
                size += 80;
            }
            while (thingIndex < enterThings.Count && size < ViewMessageLimit)
            {
                things.Add(enterThings[thingIndex++]);
                size += 40;
            }
            w.WriteInt32(tanks.Count);
            foreach (var t in tanks) WritePlayerEntry(w, t);
            w.WriteInt32(things.Count);
            foreach (var t in things) WriteThingEntry(w, t);
            // Leaves and ended shots go into the first message only; later ones write empty lists,
            // because the layout still expects their counts.
            WriteIds(w, first ? leaveTanks : []);
            WriteIds(w, first ? leaveThings : []);
            WriteIds(w, first ? viewer.EndedShots : []);
            w.WriteInt64(Now);
            // Field objects glide and carry their velocity in their entry; only driven tanks get a trace.
            var moving = tanks.Where(t => t.MoveDirection is not null && !t.Dead && t.Vehicle is null).ToList();
            w.WriteInt32(moving.Count);
            foreach (var t in moving)
                w.WriteByte(0).WriteInt16(t.Id).WriteInt16(t.MoveDirection!.Value).WriteInt16(Viewer.Hundredths(t.Body.X)).WriteInt16(Viewer.Hundredths(t.Body.Y));
            messages.Add(w);
            first = false;
        }
        viewer.EndedShots.Clear();
        // Each SendFirst goes ahead of what is already queued, so the messages are handed over
        // last to first and leave in the order they were built.
        for (var i = messages.Count - 1; i >= 0; i--) viewer.SendFirst(MessageType.AROUND_CHANGE_REQ2, messages[i]);
        // The player entry has no place for the vehicle, so a rider's vehicle id follows as a
        // field, queued behind the entry that introduces the rider.
        foreach (var rider in enterTanks.Where(t => t.Vehicle is not null)) viewer.Field(0, rider.Id, 14, FieldValue.Short(rider.Vehicle!.Id));
    }

    private static void WriteIds(BodyWriter w, IReadOnlyCollection<short> ids)
    {
        w.WriteInt32(ids.Count);
        foreach (var id in ids) w.WriteInt16(id);
    }

    /// <summary>
    /// The order and width of the writes are the wire layout, so a change here must match the
    /// reader. Positions, velocities and speeds go as hundredths, names are cut to 16 characters,
    /// and the bullet counter keeps only its low eight bits.
    /// </summary>
    private void WritePlayerEntry(BodyWriter w, Tank t)
    {
        var name = t.Name.Length > 16 ? t.Name[..16] : t.Name;
        w.WriteInt16(t.Id).WriteString(name).WriteByte((byte)t.Class.Index).WriteBool(t.Dead).WriteInt32(t.Hp).WriteInt32(t.MaxHp)
            .WriteInt16(Viewer.Hundredths(t.Body.X)).WriteInt16(Viewer.Hundredths(t.Body.Y)).WriteInt16(t.Direction)
            .WriteSByte(t.Camp).WriteSByte(unchecked((sbyte)t.BulletCounter)).WriteInt16(t.Nation)
            .WriteInt16(Viewer.Hundredths(t.Body.Vx)).WriteInt16(Viewer.Hundredths(t.Body.Vy)).WriteSByte(t.Invisible)
            .WriteByte((byte)t.Level).WriteInt16(Viewer.Hundredths(t.BulletSpeed)).WriteSByte(-1).WriteSByte(EncloseOf(t))
            .WriteInt16(t.Skin).WriteInt16(Viewer.Hundredths(t.Speed)).WriteInt16(t.AutoAim).WriteInt16(0).WriteInt16(0);
    }

    private static void WriteThingEntry(BodyWriter w, Thing t)
    {
        w.WriteInt16(t.Id).WriteByte(t.MonsterType).WriteInt32(t.Hp).WriteInt32(t.MaxHp)
            .WriteInt16(Viewer.Hundredths(t.Body.X)).WriteInt16(Viewer.Hundredths(t.Body.Y)).WriteSByte(t.Camp)
            .WriteInt16(Viewer.Hundredths(t.Body.Vx)).WriteInt16(Viewer.Hundredths(t.Body.Vy)).WriteByte((byte)t.Level)
            .WriteInt16(Viewer.Hundredths(ThingBulletSpeed)).WriteInt16(t.MasterId);
    }

    /// <summary>Bits of the surrounding effects a tank shows: shield, ghost while cloaked, ice while slowed.</summary>
    private sbyte EncloseOf(Tank t) =>
        (sbyte)((t.ShieldUntil > 0 ? 1 : 0) | (t.InvisibleUntil > 0 ? 8 : 0) | (t.SlowUntil > 0 ? 16 : 0));

    /// <summary>
    /// Compares with the bits last sent and stays silent when they are equal, so it can be called
    /// after any effect change. A shielded and slowed tank gives 1 + 16 = 17. The timers are tested
    /// against zero, not the clock, so an effect shows until its timer is reset.
    /// </summary>
    private void SendEnclose(Tank tank)
    {
        var bits = EncloseOf(tank);
        if (bits == tank.Enclose) return;
        tank.Enclose = bits;
        TankField(tank, 2, FieldValue.SByte(bits));
    }
}
