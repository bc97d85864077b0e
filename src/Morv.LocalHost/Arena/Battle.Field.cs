/*
 * Stocks the field and runs what stands on it. SetUpField places the fixed objects of the mode and
 * calls KeepField, which refills crates, monsters and skill balls on later calls too. TouchThings
 * settles contact between tanks and objects, Mount and Dismount tie a tank to the vehicle and
 * release it, and FireMachines gives turrets, monsters, the ridden vehicle and auto guns their
 * turn. Objects live in _things by id; shots made here join those of the tanks and are moved by
 * StepShots.
 */
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>The field: crates, monsters, turrets, bases, skill balls, the vehicle, auto guns and slot skills.</summary>
internal sealed partial class Battle
{
    /// <summary>
    /// One crate for every seven cells, walls counted too: 20 rows by 21 columns ask for 60.
    /// </summary>
    private int CratesWanted => Map.Layout.Rows * Map.Layout.Columns / 7;

    private void SetUpField()
    {
        if (Mode == Session.ModeRoom)
        {
            for (sbyte side = 0; side < 2; side++)
            {
                // The sides mirror each other, two columns in from the edge: with 30 columns the
                // bases aim for columns 2 and 27.
                var (bx, by) = NearestOpen(Map.Layout.CellCentre(Map.Layout.Rows / 2, side == 0 ? 2 : Map.Layout.Columns - 3));
                // The last argument becomes the high part of this object's shot ids in
                // FireMachines, so each shooter gets its own number: 200 and 201 for bases, 210 to
                // 221 for their turrets.
                AddThing(ThingKind.Base, bx, by, 4000, side, (short)(200 + side));
                var (ux, uy) = NearestOpen((bx + (side == 0 ? 4 : -4), by + 3));
                AddThing(ThingKind.Turret, ux, uy, 1500, side, (short)(210 + side));
                var (dx, dy) = NearestOpen((bx + (side == 0 ? 4 : -4), by - 3));
                AddThing(ThingKind.Turret, dx, dy, 1500, side, (short)(220 + side));
            }
        }
        else if (Mode is Session.ModeFreeForAll or Session.ModeTimeAttack)
        {
            // Camp -1 makes this turret neutral, so NearestEnemy lets it shoot at tanks of any
            // camp.
            var (tx, ty) = NearestOpen(0, 0);
            AddThing(ThingKind.Turret, tx, ty, 1500, -1, 230);
            var (vx, vy) = SpawnPoint();
            AddThing(ThingKind.Vehicle, vx, vy, 1, -1, 0);
        }
        KeepField();
    }

    private (float X, float Y) NearestOpen((float X, float Y) p) => NearestOpen(p.X, p.Y);

    /// <summary>The centre of the nearest floor cell to a point, for things placed by design.</summary>
    private (float X, float Y) NearestOpen(float x, float y)
    {
        var layout = Map.Layout;
        // If no cell qualifies, the point asked for is returned unchanged.
        var best = (x, y);
        var bestDistance = float.MaxValue;
        for (var r = 0; r < layout.Rows; r++)
            for (var c = 0; c < layout.Columns; c++)
            {
                // Integer division lets only the codes 10 to 19 through.
                if (layout.Data[r * layout.Columns + c] / 10 != 1) continue;
                var (cx, cy) = layout.CellCentre(r, c);
                var d = Distance(cx, cy, x, y);
                if (d < bestDistance && Map.IsOpen(cx, cy))
                {
                    bestDistance = d;
                    best = (cx, cy);
                }
            }
        return best;
    }

    /// <summary>
    /// Registers a new object under a free id. Ids climb to 30,000 and then start over at
    /// FirstThingId, which keeps them within a short and delays the reuse of an id just freed. The
    /// loop ends only if some id in that range is free.
    /// </summary>
    private Thing AddThing(ThingKind kind, float x, float y, int hp, sbyte camp, short master)
    {
        var id = _nextThingId;
        do
        {
            id = id >= 30_000 ? FirstThingId : (short)(id + 1);
        } while (_things.ContainsKey(id));
        _nextThingId = id;
        var thing = new Thing(id, kind, new Body(x, y)) { Hp = hp, MaxHp = hp, Camp = camp, MasterId = master, Level = kind == ThingKind.Guardian ? 10 : 1 };
        _things[id] = thing;
        return thing;
    }

    /// <summary>Keeps the field stocked with crates, monsters and skill balls.</summary>
    private void KeepField()
    {
        // The four crate kinds share one quota and are refilled in full at once, whereas drones
        // and skill balls below return one per call.
        var crates = _things.Values.Count(t => t.Kind is ThingKind.Crate or ThingKind.PinkGem or ThingKind.TealGem or ThingKind.GoldCrate);
        for (var i = crates; i < CratesWanted; i++)
        {
            var roll = _random.Next(20);
            // Of 20 rolls, 12 give a plain crate, 3 a pink gem, 3 a teal gem and 2 a gold crate.
            var kind = roll switch { < 12 => ThingKind.Crate, < 15 => ThingKind.PinkGem, < 18 => ThingKind.TealGem, _ => ThingKind.GoldCrate };
            var (x, y) = SpawnPoint();
            AddThing(kind, x, y, kind switch { ThingKind.Crate => 100, ThingKind.GoldCrate => 1100, _ => 320 }, -1, 0);
        }
        if (_things.Values.Count(t => t.Kind == ThingKind.Drone) < 3)
        {
            var (x, y) = SpawnPoint();
            AddThing(ThingKind.Drone, x, y, 600, -1, 0);
        }
        if (Mode != Session.ModeRoom && _things.Values.All(t => t.Kind != ThingKind.Guardian))
        {
            var (x, y) = SpawnPoint();
            AddThing(ThingKind.Guardian, x, y, 3000, -1, 0);
        }
        if (_things.Values.Count(t => t.Kind == ThingKind.SkillBall) < 5)
        {
            var (x, y) = SpawnPoint();
            // The icon chosen here is what TouchThings later puts into the slot of the tank that
            // picks the ball up.
            AddThing(ThingKind.SkillBall, x, y, 1, -1, 0).Icon = SkillTable.DroppedIcons[_random.Next(SkillTable.DroppedIcons.Length)];
        }
    }

    private void TouchThings(long now)
    {
        foreach (var tank in _tanks.Values)
        {
            if (tank.Dead || !tank.Active) continue;
            // The copy is needed because picking up a ball or destroying an object removes it from
            // _things.
            foreach (var thing in _things.Values.ToList())
            {
                if (Distance(tank.Body.X, tank.Body.Y, thing.Body.X, thing.Body.Y) > tank.Radius + thing.Radius) continue;
                switch (thing.Kind)
                {
                    case ThingKind.SkillBall:
                        var free = tank.Slots.IndexOf(0);
                        // With no empty slot the ball stays on the field for another tank.
                        if (free < 0) break;
                        tank.Slots[free] = (sbyte)thing.Icon;
                        _things.Remove(thing.Id);
                        OwnerOf(tank)?.Own(7, FieldValue.Bytes(tank.Slots));
                        break;
                    case ThingKind.Vehicle:
                        // One rider per vehicle and one vehicle per tank; bots are left out.
                        if (thing.Rider is null && tank.Vehicle is null && tank.IsHuman) Mount(tank, thing);
                        break;
                    case ThingKind.Base or ThingKind.Turret:
                        break;
                    default:
                        // Contact counts on every fifth step only; otherwise a touching tank would
                        // deal and take damage at each step.
                        if (_step % 5 == 0)
                        {
                            // Ramming deals 20 plus 10 for each point in body damage, so 3 points
                            // make 50.
                            HurtThing(thing, 20 + tank.Abilities[Levels.BodyDamage] * 10, tank);
                            if (thing.Kind is ThingKind.Drone or ThingKind.Guardian) Hurt(tank, thing.Kind == ThingKind.Drone ? 25 : 60, null, null);
                        }
                        break;
                }
            }
        }
    }

    private void Mount(Tank tank, Thing car)
    {
        car.Rider = tank;
        tank.Vehicle = car;
        // For a vehicle NextThink is the end of the ride: FireMachines dismounts the rider once
        // these 20 seconds are over.
        car.NextThink = Now + 20_000;
        tank.Body.Clear();
        tank.Body.PlaceAt(car.Body.X, car.Body.Y);
        TankField(tank, 14, FieldValue.Short(car.Id));
        if (tank.MoveDirection is { } direction) Steer(tank, direction);
    }

    /// <summary>
    /// Ends a ride, whether its time ran out or the rider died. The links are cut before anything
    /// is steered, the vehicle coasts to its predicted resting point, and the tank is set down
    /// where the vehicle is. A dead rider is not steered on.
    /// </summary>
    private void Dismount(Tank tank, Thing car)
    {
        TankField(tank, 14, FieldValue.Short(0));
        car.Rider = null;
        tank.Vehicle = null;
        car.MoveDirection = null;
        var (rx, ry, steps) = car.Body.PredictRest(Map);
        Glide(car, rx, ry, steps);
        tank.Body.Clear();
        tank.Body.PlaceAt(car.Body.X, car.Body.Y);
        if (tank.MoveDirection is { } direction && !tank.Dead) Steer(tank, direction);
    }

    /// <summary>Turrets shoot the nearest enemy in sight, auto guns their tank's, monsters wander.</summary>
    private void FireMachines(long now)
    {
        foreach (var thing in _things.Values.ToList())
        {
            // The word or belongs to the kind pattern, so the wait of 1300 ms holds for turrets
            // and bases alike.
            if (thing.Kind is ThingKind.Turret or ThingKind.Base && now - thing.LastShot > 1300)
            {
                var target = NearestEnemy(thing.Body.X, thing.Body.Y, thing.Camp, 11);
                // LastShot stays untouched without a target, so the first enemy to come into view
                // is shot at without a further wait.
                if (target is null) continue;
                thing.LastShot = now;
                var direction = DirectionTo(thing.Body.X, thing.Body.Y, target.Body.X, target.Body.Y);
                thing.Direction = direction;
                ThingField(thing, 7, FieldValue.Short(direction));
                var skill = thing.Kind == ThingKind.Base ? SkillTable.BaseShot : SkillTable.TurretShot;
                short[] barrels = thing.Kind == ThingKind.Base ? [-10, 0, 10] : [0];
                var viewers = Watching(thing).ToList();
                var broadcast = new BodyWriter().WriteByte(8).WriteInt16(thing.Id).WriteInt16(Viewer.Hundredths(thing.Body.X))
                    .WriteInt16(Viewer.Hundredths(thing.Body.Y)).WriteInt16(direction).WriteInt16(skill).WriteSByte(unchecked((sbyte)thing.BulletCounter));
                foreach (var v in viewers) v.Send(MessageType.GROUND_SKILL_BROADCAST_REQ, broadcast);
                for (var i = 0; i < barrels.Length; i++)
                {
                    // Built as in Fire, with MasterId in place of the tank id; the cast wraps
                    // large values, so 200 * 256 becomes -14336.
                    var id = unchecked((short)(thing.MasterId * 256 + (byte)(thing.BulletCounter + i)));
                    RemoveShot(id);
                    // The owner is null and the object is passed as turret, so Kill credits a
                    // turret and no tank earns experience.
                    NewShot(id, thing.Body.X, thing.Body.Y, direction + barrels[i], ThingBulletSpeed, 70, thing.Camp, 0.3f, 45, 1, null, thing, true)
                        .SeenBy.AddRange(viewers);
                }
                thing.BulletCounter = unchecked((byte)(thing.BulletCounter + barrels.Length));
            }
            else if (thing.Kind is ThingKind.Drone or ThingKind.Guardian && now >= thing.NextThink)
            {
                thing.NextThink = now + 2500 + _random.Next(2500);
                var (tx, ty) = Muzzle(thing.Body.X, thing.Body.Y, _random.Next(360), 1.5f + (float)_random.NextDouble() * 2);
                // The halfway point is tested as well as the end, so a monster does not glide
                // through a wall between them. If either is blocked it stays put until its next
                // turn.
                if (Map.IsOpen(tx, ty) && Map.IsOpen((tx + thing.Body.X) / 2, (ty + thing.Body.Y) / 2)) Glide(thing, tx, ty, 50);
            }
            else if (thing.Kind == ThingKind.Vehicle && thing.Rider is { } rider && now >= thing.NextThink)
            {
                Dismount(rider, thing);
            }
        }
        foreach (var tank in _tanks.Values)
        {
            if (tank.Dead || !tank.Active || tank.Class.AutoGuns == 0) continue;
            // The gun count changes with the class, so the timers are rebuilt to match before they
            // are indexed.
            if (tank.AutoGunShots.Length != tank.Class.AutoGuns) tank.AutoGunShots = new long[tank.Class.AutoGuns];
            for (var i = 0; i < tank.AutoGunShots.Length; i++)
            {
                if (now - tank.AutoGunShots[i] < 900) continue;
                var target = NearestEnemy(tank.Body.X, tank.Body.Y, tank.Camp, 9);
                // Guns of one tank search from the same spot, so if one finds nobody the rest need
                // not look.
                if (target is null) break;
                tank.AutoGunShots[i] = now;
                var direction = DirectionTo(tank.Body.X, tank.Body.Y, target.Body.X, target.Body.Y);
                var gun = unchecked((short)(tank.Id * 256 + i));
                var viewers = Watching(tank).ToList();
                var broadcast = new BodyWriter().WriteByte(6).WriteInt16(gun).WriteInt16(Viewer.Hundredths(tank.Body.X))
                    .WriteInt16(Viewer.Hundredths(tank.Body.Y)).WriteInt16(direction).WriteInt16(SkillTable.AutoGunShot)
                    .WriteSByte(unchecked((sbyte)tank.BulletCounter));
                foreach (var v in viewers) v.Send(MessageType.GROUND_SKILL_BROADCAST_REQ, broadcast);
                var damage = Levels.BulletDamageOf(tank.Abilities[Levels.BulletDamage], 0.6f);
                // The shot is unnamed, so its end is not reported to viewers, but it has an owner,
                // who earns the experience for what it destroys.
                NewShot(0, tank.Body.X, tank.Body.Y, direction, tank.BulletSpeed, damage, tank.Camp, 0.2f, 35, 1, tank, null, false);
            }
        }
    }

    private Tank? NearestEnemy(float x, float y, sbyte camp, float range)
    {
        Tank? best = null;
        var bestDistance = range;
        foreach (var tank in _tanks.Values)
        {
            // A negative camp has no allies, so a neutral searcher skips nobody for sharing its
            // camp.
            if (tank.Dead || !tank.Active || tank.Camp == camp && camp >= 0 || tank.Invisible == 2) continue;
            var d = Distance(x, y, tank.Body.X, tank.Body.Y);
            // The limit shrinks to the best distance so far, which leaves the line of sight to be
            // checked only for closer candidates.
            if (d < bestDistance && Findable(tank, 0, d) && Map.CanSee(x, y, tank.Body.X, tank.Body.Y, range))
            {
                best = tank;
                bestDistance = d;
            }
        }
        return best;
    }
}
