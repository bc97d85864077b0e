/*
 * Casts the skills held in a tank's slots and ends those that last. CastSlot checks and spends the
 * slot, announces the cast, then applies the effect. Lasting effects leave an end time on the
 * tank, where zero means not running, and EndEffects later clears it and updates stats or clients.
 * Flash and Firework act at once and leave nothing to end.
 */
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>The slot skills that skill balls give, and the end of their effects.</summary>
internal sealed partial class Battle
{
    private void CastSlot(Tank tank, int slot, short direction)
    {
        // Zero marks an empty slot, so only positive icons can be cast.
        if (slot < 0 || slot >= tank.Slots.Count || tank.Slots[slot] <= 0) return;
        var icon = (int)tank.Slots[slot];
        var now = Now;
        // Cooldowns belong to the icon, so two slots with the same skill share one. A refusal here
        // comes before the slot is emptied, and the skill is kept.
        if (now < tank.SlotCooldowns[icon]) return;
        var (effect, cooldown) = SkillTable.SlotTiming(icon);
        tank.SlotCooldowns[icon] = now + cooldown;
        var used = tank.Slots.ToList();
        // The owner is sent the spent icon negated, while the tank itself stores 0. Casting slot 1
        // of 3, 5 sends 3, -5 and leaves 3, 0. The copy keeps the negative value out of the tank's
        // state.
        used[slot] = (sbyte)-icon;
        tank.Slots[slot] = 0;
        OwnerOf(tank)?.Own(7, FieldValue.Bytes(used));
        var broadcast = new BodyWriter().WriteByte(0).WriteInt16(tank.Id).WriteInt16(SkillTable.SlotSkillId(icon));
        foreach (var v in Watching(tank)) v.Send(MessageType.SELF_SKILL_BROADCAST_REQ, broadcast);
        // The effect time is in seconds and the clock in milliseconds.
        var until = now + effect * 1000L;
        switch (icon)
        {
            case SkillTable.IconHeal:
                // Heals two fifths of full health, up to the maximum: a tank at 400 of 500 would
                // reach 600 and stops at 500.
                tank.Hp = Math.Min(tank.MaxHp, tank.Hp + tank.MaxHp * 2 / 5);
                TankField(tank, 3, FieldValue.Int(tank.Hp));
                break;
            case SkillTable.IconShield:
                tank.ShieldUntil = until;
                SendEnclose(tank);
                break;
            case SkillTable.IconFlash:
                // A moving tank jumps the way it drives, and a standing one the way it was aimed.
                Flash(tank, tank.MoveDirection ?? direction);
                break;
            case SkillTable.IconRocket:
                tank.BoostUntil = until;
                StatsChanged(tank);
                break;
            case SkillTable.IconCloak:
                // Field 5 also carries the grass id. UpdateGrass skips tanks with the value 2
                // here, so it does not overwrite the cloak on clients.
                tank.Invisible = 2;
                tank.InvisibleUntil = until;
                TankField(tank, 5, FieldValue.SByte(2));
                SendEnclose(tank);
                break;
            case SkillTable.IconBurst:
                // Four shots a quarter turn apart: from direction 300 they go to 300, 30, 120 and
                // 210.
                for (var k = 0; k < 4; k++) Fire(tank, Normalise(direction + k * 90), true);
                break;
            case SkillTable.IconFreeze:
                foreach (var enemy in _tanks.Values.Where(t => !t.Dead && t.Camp != tank.Camp && Distance(t.Body.X, t.Body.Y, tank.Body.X, tank.Body.Y) < 8))
                {
                    enemy.SlowUntil = until;
                    StatsChanged(enemy);
                    SendEnclose(enemy);
                }
                break;
            case SkillTable.IconFirework:
                Firework(tank, direction);
                break;
        }
    }

    private void Flash(Tank tank, short direction)
    {
        float x = tank.Body.X, y = tank.Body.Y;
        // Probes half a unit at a time up to 5 and keeps the last open point. If the fourth probe
        // is blocked the tank lands 1.5 away, and if the first is, it stays put.
        for (var k = 1; k <= 10; k++)
        {
            var (nx, ny) = Muzzle(tank.Body.X, tank.Body.Y, direction, k * 0.5f);
            if (!Map.IsOpen(nx, ny)) break;
            (x, y) = (nx, ny);
        }
        Place(0, tank.Id, tank.Body, x, y, Watching(tank).ToList());
        // Place sets the velocity to zero, so a tank that was moving needs its drive started
        // again.
        Redrive(tank);
    }

    private void Firework(Tank tank, short direction)
    {
        // The blast is centred 6 units ahead and reaches 3 around that point, so the caster's own
        // surroundings are not hit.
        var (x, y) = Muzzle(tank.Body.X, tank.Body.Y, direction, 6);
        var effect = new BodyWriter().WriteInt32(tank.Id).WriteInt32((int)MathF.Round(x * 100)).WriteInt32((int)MathF.Round(y * 100)).WriteByte(5);
        foreach (var v in WatchingPoint(x, y)) v.Send(MessageType.GROUND_EFFECT_BROADCAST_REQ, effect);
        // Level 10 gives 350.
        var damage = 250 + tank.Level * 10;
        foreach (var enemy in _tanks.Values.Where(t => !t.Dead && t.Active && t.Camp != tank.Camp && Distance(t.Body.X, t.Body.Y, x, y) < 3).ToList())
            Hurt(enemy, damage, tank, null);
        // A negative camp marks things that belong to no tank's side, which anyone can hit. Things
        // of the caster's own camp are spared.
        foreach (var thing in _things.Values.Where(t => t.CanBeHit && Distance(t.Body.X, t.Body.Y, x, y) < 3 && (t.Camp < 0 || t.Camp != tank.Camp)).ToList())
            HurtThing(thing, damage, tank);
    }

    /// <summary>Ends slot effects whose time is up.</summary>
    private void EndEffects(long now)
    {
        foreach (var tank in _tanks.Values)
        {
            // The test for above zero makes the end run once; without it, stats and messages would
            // go out on each call.
            if (tank.ShieldUntil > 0 && now >= tank.ShieldUntil)
            {
                tank.ShieldUntil = 0;
                SendEnclose(tank);
            }
            if (tank.BoostUntil > 0 && now >= tank.BoostUntil)
            {
                tank.BoostUntil = 0;
                StatsChanged(tank);
            }
            if (tank.SlowUntil > 0 && now >= tank.SlowUntil)
            {
                // Cleared before StatsChanged and SendEnclose, so that both work from the ended
                // state.
                tank.SlowUntil = 0;
                StatsChanged(tank);
                SendEnclose(tank);
            }
            if (tank.InvisibleUntil > 0 && now >= tank.InvisibleUntil)
            {
                Reveal(tank);
                SendEnclose(tank);
            }
        }
    }
}
