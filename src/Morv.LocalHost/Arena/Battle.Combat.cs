/*
 * Carries a shot from the trigger to its consequences. Fire puts shots into _shots through
 * NewShot; StepShots moves them and passes contacts to Hurt for tanks or HurtThing for field
 * objects. Those lower the health and, at zero, lead to Kill or to removal, and both pay the
 * attacker through GainExp. Revive and ReviveBots bring the dead back through Respawn. State
 * changes here first and is then announced, with TankField or ThingField for what others see and
 * Own for the player's private values.
 */
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>Shots, hits, deaths, experience and levels.</summary>
internal sealed partial class Battle
{
    private const float ThingBulletSpeed = 10f;
    private const byte KillerTank = 0, KillerTurret = 8, KillerSystem = 20;

    /// <summary>Seconds a player waits on the death screen before a free revive.</summary>
    public const byte ReviveSeconds = 5;

    /// <summary>
    /// Fires one volley, a shot from each barrel. A free volley skips the reload check and leaves
    /// LastShot alone, so it does not delay the next ordinary one.
    /// </summary>
    private void Fire(Tank tank, short direction, bool free)
    {
        if (tank.Class.Barrels.Length == 0) return;
        var now = Now;
        // Only 85 percent of the reload time is enforced: with FireRate 2 a shot passes after 425
        // ms instead of 500.
        if (!free && now - tank.LastShot < 1000 / tank.FireRate * 0.85f) return;
        if (!free) tank.LastShot = now;
        tank.Direction = direction;
        var (fx, fy) = Muzzle(tank.Body.X, tank.Body.Y, direction, tank.Radius + 0.3f);
        // A muzzle outside the map or inside a blocking cell yields no shot, which keeps a tank
        // pressed against a wall from firing through it.
        if (!Map.Bounds.Contains(fx, fy) || Map.HasWalls && Map.Grid(1)?.CellAt(fx, fy) is { Pass: false }) return;
        var viewers = Watching(tank).ToList();
        var counter = tank.BulletCounter;
        var broadcast = new BodyWriter().WriteByte(0).WriteInt16(tank.Id).WriteInt16(Viewer.Hundredths(fx)).WriteInt16(Viewer.Hundredths(fy))
            .WriteInt16(direction).WriteInt16((short)tank.Class.Index).WriteSByte(unchecked((sbyte)counter));
        foreach (var v in viewers) v.Send(MessageType.GROUND_SKILL_BROADCAST_REQ, broadcast);
        var damage = Levels.BulletDamageOf(tank.Abilities[Levels.BulletDamage], tank.Class.Damage);
        var pen = tank.Abilities[Levels.Penetration];
        for (var i = 0; i < tank.Class.Barrels.Length; i++)
        {
            // The tank id fills the high byte and the counter the low one, wrapping at 256: tank 3
            // with counter 255 and two barrels gives 1023 and 768. The broadcast carries the same
            // id and counter, so both must follow one rule.
            var id = unchecked((short)(tank.Id * 256 + (byte)(counter + i)));
            // Because the counter wraps, an old shot may still hold this id; it is ended first so
            // that the id stands for one shot.
            RemoveShot(id);
            var shot = NewShot(id, fx, fy, direction + tank.Class.Barrels[i], tank.BulletSpeed, damage, tank.Camp,
                0.25f * tank.Class.BulletSize * (1 + 0.5f * (tank.Level - 1) / 44f), Levels.BulletSteps(pen), 1 + pen / 3, tank, null, true);
            // Remembers who was told of the shot, because EndShot reports its end to these
            // viewers.
            shot.SeenBy.AddRange(viewers);
        }
        tank.BulletCounter = unchecked((byte)(counter + tank.Class.Barrels.Length));
        if (tank.Invisible == 2) Reveal(tank);
    }

    /// <summary>
    /// Creates a shot already moving at full speed and adds it to _shots. Named says whether
    /// viewers know it by id and must hear of its end; owner and turret say who is credited if it
    /// kills.
    /// </summary>
    private Shot NewShot(short id, float x, float y, float angle, float speed, int damage, sbyte camp, float radius, int steps, int pierce,
        Tank? owner, Thing? turret, bool named)
    {
        var body = new Body(x, y, flying: true);
        speed = Body.AsSent(speed);
        var theta = angle * 0.017453292f;
        body.SetVelocity(MathF.Cos(theta) * speed, MathF.Sin(theta) * speed);
        body.Drive(speed, angle);
        var shot = new Shot(id, body) { Owner = owner, Turret = turret, Camp = camp, Damage = damage, Radius = radius, StepsLeft = steps, Pierce = pierce, Named = named };
        _shots.Add(shot);
        return shot;
    }

    /// <summary>
    /// Gives the point at a distance from another, with 0 degrees along x and 90 along y.
    /// OpenDirection also uses it to probe for walls, and FireMachines to choose where monsters
    /// wander.
    /// </summary>
    private static (float X, float Y) Muzzle(float x, float y, int direction, float reach)
    {
        var theta = direction * 0.017453292f;
        return (x + MathF.Cos(theta) * reach, y + MathF.Sin(theta) * reach);
    }

    private void RemoveShot(short id)
    {
        // Unnamed shots share id 0, so matching on the id alone could end the wrong one.
        var old = _shots.FindIndex(s => s.Id == id && s.Named);
        if (old >= 0) EndShot(_shots[old]);
    }

    private void EndShot(Shot shot)
    {
        _shots.Remove(shot);
        if (!shot.Named) return;
        foreach (var v in shot.SeenBy) v.EndedShots.Add(shot.Id);
    }

    private void StepShots()
    {
        // Works on a copy, because EndShot takes shots out of _shots during the loop.
        foreach (var shot in _shots.ToList())
        {
            // A shot that is blocked or has used its last step ends before the hit tests, so it
            // does no damage in that step.
            if (!shot.Body.Advance(Map) || --shot.StepsLeft <= 0)
            {
                EndShot(shot);
                continue;
            }
            foreach (var tank in _tanks.Values)
            {
                if (tank.Dead || !tank.Active || tank.Camp == shot.Camp || tank == shot.Owner) continue;
                if (Distance(tank.Body.X, tank.Body.Y, shot.Body.X, shot.Body.Y) > tank.Radius + shot.Radius) continue;
                Hurt(tank, shot.Damage, shot.Owner, shot.Turret);
                if (--shot.Pierce <= 0) break;
            }
            // Tanks are tested first, so objects on the field meet only a shot that has pierce
            // left.
            if (shot.Pierce > 0)
                foreach (var thing in _things.Values.ToList())
                {
                    // Sharing a camp protects a thing only from 0 upwards; two neutrals, both at
                    // -1, do not count as allies.
                    if (!thing.CanBeHit || thing.Dead || thing.Camp == shot.Camp && thing.Camp >= 0) continue;
                    if (Distance(thing.Body.X, thing.Body.Y, shot.Body.X, shot.Body.Y) > thing.Radius + shot.Radius) continue;
                    HurtThing(thing, shot.Damage, shot.Owner);
                    if (--shot.Pierce <= 0) break;
                }
            if (shot.Pierce <= 0) EndShot(shot);
        }
    }

    /// <summary>
    /// Applies damage to a tank. Attacker and turret are both null for harm by contact with
    /// monsters, which Kill then reports as a system kill. The early return for dead tanks keeps
    /// one death from being counted twice.
    /// </summary>
    private void Hurt(Tank tank, int amount, Tank? attacker, Thing? turret)
    {
        if (tank.Dead || Closed) return;
        if (tank.ShieldUntil > Now) amount /= 3;
        // At least one point is taken, so a shielded hit of 2, which integer division turns into
        // 0, still costs 1.
        tank.Hp = Math.Max(0, tank.Hp - Math.Max(1, amount));
        tank.LastHurt = Now;
        if (attacker is not null) tank.LastAttacker = attacker;
        TankField(tank, 3, FieldValue.Int(tank.Hp));
        if (attacker is { } a && OwnerOf(a) is { } shooter)
            shooter.Send(MessageType.FLOAT_NUMBER_NOTIFY_REQ, new BodyWriter().WriteByte(0).WriteInt32(tank.Id)
                .WriteInt16((short)Math.Min(amount, short.MaxValue)).WriteByte(1).WriteInt16((short)a.Class.Index).WriteInt32(a.Id));
        if (tank.Invisible == 2) Reveal(tank);
        if (tank.Hp <= 0) Kill(tank, attacker, turret);
    }

    private void HurtThing(Thing thing, int amount, Tank? attacker)
    {
        if (thing.Dead || Closed) return;
        thing.Hp = Math.Max(0, thing.Hp - Math.Max(1, amount));
        ThingField(thing, 3, FieldValue.Int(thing.Hp));
        if (attacker is { } a && OwnerOf(a) is { } shooter)
            shooter.Send(MessageType.FLOAT_NUMBER_NOTIFY_REQ, new BodyWriter().WriteByte(thing.WireType).WriteInt32(thing.Id)
                .WriteInt16((short)Math.Min(amount, short.MaxValue)).WriteByte(1).WriteInt16((short)a.Class.Index).WriteInt32(a.Id));
        if (thing.Hp > 0) return;
        // StepShots and TouchThings walk copies of _things that still hold a removed object, so
        // the flag is what stops later hits and a second reward.
        thing.Dead = true;
        _things.Remove(thing.Id);
        if (attacker is not null) GainExp(attacker, ExpOf(thing));
        OnThingDestroyed(thing, attacker);
    }

    private static int ExpOf(Thing thing) => thing.Kind switch
    {
        ThingKind.Crate => 25,
        ThingKind.PinkGem or ThingKind.TealGem => 60,
        ThingKind.GoldCrate => 180,
        ThingKind.Drone => 120,
        ThingKind.Guardian => 500,
        ThingKind.Turret => 200,
        ThingKind.Base => 600,
        _ => 0,
    };

    private void Kill(Tank victim, Tank? killer, Thing? turret)
    {
        // Set first, because Dismount steers a living tank onward and the count of survivors below
        // must leave the victim out.
        victim.Dead = true;
        victim.Hp = 0;
        victim.DiedAt = Now;
        victim.Deaths++;
        victim.MoveDirection = null;
        victim.Body.Clear();
        if (victim.Vehicle is { } car) Dismount(victim, car);
        // Zero marks an empty slot, which is what TouchThings looks for when a skill ball is
        // picked up.
        for (var i = 0; i < victim.Slots.Count; i++) victim.Slots[i] = 0;
        TankField(victim, 0, FieldValue.Bool(true));
        if (killer is not null)
        {
            killer.Kills++;
            GainExp(killer, Levels.KillReward(victim.Level));
            OwnerOf(killer)?.Own(5, FieldValue.Short(killer.Kills));
        }
        var killerType = killer is not null ? KillerTank : turret is not null ? KillerTurret : KillerSystem;
        var killerName = killer?.Name ?? (turret is not null ? "Turret" : "$SYSTEM");
        var killerId = killer?.Id ?? turret?.Id ?? 0;
        var camp = Mode == Session.ModeTag && killer is not null ? killer.Camp : (sbyte)-1;
        // In survival the wait is sent as 0, since Revive refuses there.
        var note = new BodyWriter().WriteInt32(killerId).WriteByte(killerType).WriteInt32(victim.Id).WriteString(killerName)
            .WriteByte(Mode == Session.ModeSurvive ? (byte)0 : ReviveSeconds).WriteSByte(camp);
        if (killer is not null) OwnerOf(killer)?.Send(MessageType.KILL_NOTE_REQ, note);
        OwnerOf(victim)?.Send(MessageType.KILL_NOTE_REQ, note);
        var alive = (byte)Math.Min(255, _tanks.Values.Count(t => !t.Dead && !t.Eliminated));
        ToAll(MessageType.KILL_PUBLIC_NOTE_REQ, new BodyWriter().WriteString(killer?.Name ?? "").WriteString(victim.Name).WriteByte(alive));
        OnKill(victim, killer);
    }

    /// <summary>
    /// Score grows at any level, while experience stops counting at the top one.
    /// </summary>
    private void GainExp(Tank tank, int amount)
    {
        if (tank.DoubleExp) amount *= 2;
        tank.Score += amount;
        // The owner's HUD shows the score from its own values; the board's thousands are too coarse for it.
        OwnerOf(tank)?.Own(2, FieldValue.Int(tank.Score));
        if (tank.Level >= Levels.MaxLevel) return;
        tank.Exp += amount;
        var levelled = false;
        // Loops because one reward can cover several levels: if two levels cost 100 and 150, a
        // gain of 300 from zero gives both and carries 50 over.
        while (tank.Level < Levels.MaxLevel && tank.Exp >= Levels.ExpToNext(tank.Level))
        {
            tank.Exp -= Levels.ExpToNext(tank.Level);
            tank.Level++;
            tank.UnspentPoints += Levels.PointsAt(tank.Level);
            levelled = true;
        }
        // At the top level the experience equals the amount sent as needed, so the two values the
        // owner gets match.
        if (tank.Level >= Levels.MaxLevel) tank.Exp = Levels.ExpToNext(Levels.MaxLevel);
        if (OwnerOf(tank) is { } owner)
        {
            owner.Own(0, FieldValue.Int(tank.Exp));
            owner.Own(1, FieldValue.Int(Levels.ExpToNext(tank.Level)));
            if (levelled) owner.Send(MessageType.LEVEL_UP_REQ, new BodyWriter().WriteByte((byte)tank.Level).WriteByte((byte)tank.UnspentPoints));
        }
        if (!levelled) return;
        TankField(tank, 12, FieldValue.SByte(tank.Level));
        StatsChanged(tank);
    }

    /// <summary>Sets a tank's level at entry or revival, with the skill points of every level below it.</summary>
    private static void SetLevel(Tank tank, int level)
    {
        tank.Level = Math.Clamp(level, 1, Levels.MaxLevel);
        tank.Exp = 0;
        Array.Clear(tank.Abilities);
        // Adds up the points for levels 2 up to the new one, as GainExp would have granted them:
        // level 4 sums those of 2, 3 and 4, and level 1 gets none.
        tank.UnspentPoints = Enumerable.Range(2, Math.Max(0, tank.Level - 1)).Sum(Levels.PointsAt);
        tank.MaxHp = 0;
        tank.Recalculate();
        tank.Hp = tank.MaxHp;
    }

    /// <summary>After a level, class or ability change: the values every watcher draws.</summary>
    private void StatsChanged(Tank tank)
    {
        // Recalculation comes first, so that the values sent below are the new ones.
        tank.Recalculate();
        TankField(tank, 4, FieldValue.Int(tank.MaxHp));
        TankField(tank, 3, FieldValue.Int(tank.Hp));
        TankField(tank, 16, FieldValue.Short(Viewer.Hundredths(tank.Speed)));
        TankField(tank, 11, FieldValue.Short(Viewer.Hundredths(tank.BulletSpeed)));
        OwnerOf(tank)?.Own(3, FieldValue.Int((int)(tank.FireRate * 1000)));
        Redrive(tank);
    }

    private void Regenerate(long now)
    {
        foreach (var tank in _tanks.Values)
        {
            if (tank.Dead || !tank.Active || tank.Hp >= tank.MaxHp || now - tank.LastHurt < 3000) continue;
            // Gives at least one point per call, even when the rate rounds down to zero, and stops
            // at the maximum.
            tank.Hp = Math.Min(tank.MaxHp, tank.Hp + Math.Max(1, (int)Levels.RegenOf(tank.Abilities[Levels.Regen], tank.MaxHp)));
            TankField(tank, 3, FieldValue.Int(tank.Hp));
        }
    }

    /// <summary>
    /// Answers a player's wish to return. Positive gold asks for a paid revival that keeps class
    /// and level; otherwise the tank restarts weaker. Only a paid request gets a reply, including
    /// when it is refused.
    /// </summary>
    private void Revive(Tank tank, sbyte gold, int sequence)
    {
        var paid = gold > 0;
        if (!tank.Dead || Closed || Mode == Session.ModeSurvive || tank.Eliminated)
        {
            if (paid) tank.Player?.Send(MessageType.BATTLEFIELD_REVIVE_RES, sequence, new BodyWriter().WriteByte(0).WriteString(""));
            return;
        }
        if (!paid)
        {
            Respawn(tank, keep: false);
            return;
        }
        // Below level 15 the price is 10; after that integer division sets steps, so 15 to 19 cost
        // 30, 20 to 29 cost 60 and 45 costs 120.
        var price = tank.Level < 15 ? 10 : tank.Level / 10 * 30;
        // The offered amount must match the price computed here before the store is asked to take
        // coins.
        var ok = gold == price && _arena.Store.SpendCoins(tank.AccountId, price);
        tank.Player?.Send(MessageType.BATTLEFIELD_REVIVE_RES, sequence, new BodyWriter().WriteByte(ok ? (byte)1 : (byte)0).WriteString(ok ? "" : "$NOMONEY"));
        if (ok) Respawn(tank, keep: true);
    }

    private void Respawn(Tank tank, bool keep)
    {
        if (!keep)
        {
            tank.Class = ClassTable.Get(0);
            tank.AutoGunShots = [];
            // Half the level is lost, but never below the starting one: 31 becomes 15. SetLevel
            // also clears the abilities and returns their points for spending anew.
            SetLevel(tank, Math.Max(tank.StartLevel, tank.Level / 2));
        }
        var side = Mode == Session.ModeRoom ? tank.Camp : (sbyte?)null;
        var (x, y) = SpawnPoint(side);
        var watchers = Watching(tank).ToList();
        Place(0, tank.Id, tank.Body, x, y, watchers);
        tank.Body.Clear();
        // Restarts the grace period during which Decide passes over a human player.
        tank.SpawnedAt = Now;
        tank.Dead = false;
        tank.Recalculate();
        tank.Hp = tank.MaxHp;
        TankField(tank, 0, FieldValue.Bool(false));
        TankField(tank, 9, FieldValue.SByte(tank.Class.Index));
        TankField(tank, 12, FieldValue.SByte(tank.Level));
        StatsChanged(tank);
        // SetLevel sends nothing, so the owner learns the new level, points, abilities and
        // experience here, along with the slots that Kill emptied.
        if (OwnerOf(tank) is { } owner)
        {
            owner.Send(MessageType.LEVEL_UP_REQ, new BodyWriter().WriteByte((byte)tank.Level).WriteByte((byte)tank.UnspentPoints));
            owner.Send(MessageType.SET_SKILL_LEVELS_REQ,
                new BodyWriter().WriteByte((byte)tank.UnspentPoints).WriteInt32(tank.Abilities.Length).WriteBytes(tank.Abilities));
            owner.Own(0, FieldValue.Int(tank.Exp));
            owner.Own(1, FieldValue.Int(Levels.ExpToNext(tank.Level)));
            owner.Own(7, FieldValue.Bytes(tank.Slots));
        }
    }

    private void ReviveBots(long now)
    {
        if (Mode == Session.ModeSurvive) return;
        foreach (var tank in _tanks.Values.Where(t => t.Bot is not null && t.Dead && now - t.DiedAt > ReviveSeconds * 1000).ToList())
            Respawn(tank, keep: false);
    }

    /// <summary>
    /// Ends invisibility, as happens when a hidden tank fires or is hurt, and tells the watchers.
    /// </summary>
    private void Reveal(Tank tank)
    {
        tank.Invisible = 0;
        tank.InvisibleUntil = 0;
        tank.Grass = 0;
        TankField(tank, 5, FieldValue.SByte(0));
        SendEnclose(tank);
    }
}
