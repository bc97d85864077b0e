/*
 * Runs the computer-controlled tanks of a battle. ThinkBots is the entry point: it tops up the
 * roster now and then, lets a bot whose think time has come pick a target and a heading in Decide,
 * and between decisions shoots at the stored target. Headings pass through OpenDirection, which
 * bends them round walls, before Steer or Halt acts on them. The Bot object links the two halves,
 * carrying the target id and the timers.
 */
namespace Morv.LocalHost.Arena;

/// <summary>
/// Bots fill every battle: they farm crates, fight, keep out of walls, level up and upgrade. They aim loosely and
/// fire slower than a player can, so a newcomer can beat them.
/// </summary>
internal sealed partial class Battle
{
    private static readonly string[] BotNames =
    [
        "Rusty", "Boomer", "Pebble", "Tinker", "Zap", "Nova", "Bolt", "Mango", "Sprocket", "Pixel", "Rocco", "Juno",
        "Turbo", "Moss", "Ziggy", "Dot", "Waffle", "Echo", "Gizmo", "Biscuit", "Kiwi", "Orbit", "Fizz", "Radar",
    ];

    private const float SightRange = 13f, FireRange = 11f;

    /// <summary>How long bots leave a player alone after it came in, milliseconds.</summary>
    private const int SpawnGrace = 8000;

    /// <summary>Players below this level are shot at half a bot's rate, so that a newcomer gets going.</summary>
    private const int NewcomerLevel = 10;

    private void FillWithBots()
    {
        if (Closed || Mode == Session.ModeSurvive && Now - OpenTime > 30_000) return;
        // The count includes players and dead tanks, so bots take only the places left over. The
        // loop ends only as the count rises, so NewTank has to enter the tank in _tanks.
        while (_tanks.Count < Math.Min(_arena.Options.TanksPerBattle, MaxTankId))
        {
            var name = BotNames[_random.Next(BotNames.Length)];
            // Room mode evens out the sides, a tie going to camp 0: at 3 against 3 the bot joins
            // 0, at 4 against 3 it joins 1.
            var camp = Mode switch
            {
                Session.ModeTag => CampFor(PlayerCode.NewTeamCode(_random, ArenaHost.Id), null),
                Session.ModeRoom => (sbyte)(_tanks.Values.Count(t => t.Camp == 0) <= _tanks.Values.Count(t => t.Camp == 1) ? 0 : 1),
                _ => _nextCamp++,
            };
            if (_nextCamp > 120) _nextCamp = 1;
            var tank = NewTank(name, camp);
            tank.Bot = new Bot(0.35f + (float)_random.NextDouble() * 0.45f);
            tank.Active = true;
            tank.Nation = (short)_random.Next(1, 200);
            SetLevel(tank, Mode == Session.ModeRoom ? 1 : 1 + _random.Next(8));
            if (Mode == Session.ModeRoom)
            {
                var (x, y) = SpawnPoint(camp);
                tank.Body.PlaceAt(x, y);
            }
        }
    }

    private void ThinkBots(long now)
    {
        // Filling adds to _tanks, so it must finish before the loop below starts to enumerate
        // them.
        if (_step % 50 == 1) FillWithBots();
        foreach (var tank in _tanks.Values)
        {
            if (tank.Bot is not { } bot || tank.Dead) continue;
            if (now >= bot.NextThink) Decide(tank, bot, now);
            // The target is kept as an id and looked up again, since it may have died or left
            // after the last decision.
            if (bot.Target is { } id && _tanks.TryGetValue(id, out var target) && !target.Dead && now >= bot.NextFire)
            {
                var d = Distance(tank.Body.X, tank.Body.Y, target.Body.X, target.Body.Y);
                if (d < FireRange && Map.CanSee(tank.Body.X, tank.Body.Y, target.Body.X, target.Body.Y, FireRange))
                {
                    // The miss shrinks with skill: at 0.5 it stays within 12 degrees either way,
                    // at 0.8 within 5.
                    var error = (int)((1 - bot.Skill) * 24 * (_random.NextDouble() * 2 - 1));
                    var aim = Normalise(DirectionTo(tank.Body.X, tank.Body.Y, target.Body.X, target.Body.Y) + error);
                    // This must come before Fire, which sets Direction itself; AimTurret would
                    // then see no difference and send no turn to the watchers.
                    AimTurret(tank, aim);
                    Fire(tank, aim, false);
                    var gentle = target.IsHuman && target.Level < NewcomerLevel ? 2 : 1;
                    // With FireRate 2 and skill 0.5 the gap is 1000 / 2 / 0.65, about 769 ms, and
                    // twice that against a newcomer.
                    bot.NextFire = now + (long)(gentle * 1000 / tank.FireRate / (0.45f + bot.Skill * 0.4f));
                }
            }
        }
    }

    private void Decide(Tank tank, Bot bot, long now)
    {
        bot.NextThink = now + 300 + _random.Next(400) + (long)((1 - bot.Skill) * 400);
        SpendPoints(tank);
        var x = tank.Body.X;
        var y = tank.Body.Y;
        // Stuck means told to move, yet less than 0.25 units from where the last decision was
        // made.
        var stuck = tank.MoveDirection is not null && Distance(x, y, bot.LastX, bot.LastY) < 0.25f;
        bot.LastX = x;
        bot.LastY = y;
        var enemy = _tanks.Values
            .Where(t => t != tank && !t.Dead && t.Active && t.Camp != tank.Camp && t.Invisible != 2)
            .Select(t => (Tank: t, D: Distance(x, y, t.Body.X, t.Body.Y)))
            .Where(p => p.D < SightRange && Findable(p.Tank, tank.Grass, p.D) && !(p.Tank.IsHuman && now - p.Tank.SpawnedAt < SpawnGrace))
            .OrderBy(p => p.D)
            .FirstOrDefault();
        // With nobody in sight the query yields a default pair whose Tank is null, which clears
        // the target and ends the shooting.
        bot.Target = enemy.Tank?.Id;
        if (tank.Hp < tank.MaxHp * 0.4f && tank.Slots.IndexOf(SkillTable.IconHeal) is var heal and >= 0)
            CastSlot(tank, heal, tank.Direction);
        short? want;
        if (stuck || now < bot.WanderUntil)
        {
            if (stuck)
            {
                bot.Wander = (short)_random.Next(360);
                bot.WanderUntil = now + 1200;
            }
            want = bot.Wander;
        }
        else if (enemy.Tank is { } foe)
        {
            var toward = DirectionTo(x, y, foe.Body.X, foe.Body.Y);
            var outclassed = foe.Level > tank.Level + 10 && tank.Hp < tank.MaxHp * 0.6f;
            // Backs off when outclassed or closer than 4.5 units, closes in beyond 8, and circles
            // in between. Even and odd ids circle opposite ways.
            want = outclassed || enemy.D < 4.5f ? Normalise(toward + 180)
                : enemy.D > 8 ? toward
                : Normalise(toward + (tank.Id % 2 == 0 ? 90 : -90));
        }
        else
        {
            var crate = _things.Values
                .Where(t => t.CanBeHit && t.Camp < 0 && t.Kind != ThingKind.Turret)
                .Select(t => (Thing: t, D: Distance(x, y, t.Body.X, t.Body.Y)))
                .Where(p => p.D < 16)
                .OrderBy(p => p.D)
                .FirstOrDefault();
            if (crate.Thing is { } c)
            {
                var aim = DirectionTo(x, y, c.Body.X, c.Body.Y);
                AimTurret(tank, aim);
                if (crate.D < FireRange && Map.CanSee(x, y, c.Body.X, c.Body.Y, FireRange)) Fire(tank, aim, false);
                // Within 4 units the heading is null, so the bot halts and goes on shooting from
                // there.
                want = crate.D > 4 ? aim : null;
            }
            else
            {
                want = tank.MoveDirection ?? (short)_random.Next(360);
            }
        }
        if (want is { } direction)
        {
            var open = OpenDirection(x, y, direction);
            if (open is null) Halt(tank);
            else if (tank.MoveDirection is not { } current || AngleBetween(current, open.Value) > 15) Steer(tank, open.Value);
        }
        else if (tank.MoveDirection is not null)
        {
            Halt(tank);
        }
    }

    /// <summary>The nearest direction to the wanted one in which the way is clear for a few units.</summary>
    private short? OpenDirection(float x, float y, short want)
    {
        // Turns are ordered by size, so the first clear one is the nearest: a blocked 90 tries
        // 125, then 55.
        foreach (var turn in (int[])[0, 35, -35, 70, -70, 110, -110, 150, -150, 180])
        {
            var direction = Normalise(want + turn);
            var clear = true;
            for (var k = 1; k <= 3 && clear; k++)
            {
                var (px, py) = Muzzle(x, y, direction, k * 0.9f);
                clear = Map.IsOpen(px, py) && Map.Bounds.Contains(px, py);
            }
            if (clear) return direction;
        }
        return null;
    }

    private static int AngleBetween(int a, int b)
    {
        // Measures the short way round, from 0 to 180: 350 and 10 differ by 340, which becomes 20.
        var d = Math.Abs(a - b) % 360;
        return d > 180 ? 360 - d : d;
    }

    private void AimTurret(Tank tank, short aim)
    {
        if (AngleBetween(aim, tank.Direction) < 8) return;
        tank.Direction = aim;
        TankField(tank, 7, FieldValue.Short(aim));
    }

    private void SpendPoints(Tank tank)
    {
        if (tank.Class.Upgrades.Length > 0)
        {
            var choice = (byte)_random.Next(tank.Class.Upgrades.Length);
            if (tank.Level >= ClassTable.Get(tank.Class.Upgrades[choice]).UpLevel) Upgrade(tank, choice);
        }
        if (tank.UnspentPoints <= 0) return;
        // Bots favour damage, reload and health, as a player learns to.
        int[] preference = [Levels.BulletDamage, Levels.ReloadRate, Levels.MaxHealth, Levels.Regen, Levels.BulletSpeed, Levels.MoveSpeed, Levels.Penetration, Levels.BodyDamage];
        // The sort is stable and has only three random keys, so ties keep the listed order and
        // damage leads whenever it draws 0.
        foreach (var ability in preference.OrderBy(_ => _random.Next(3)))
        {
            if (tank.Abilities[ability] >= Levels.AbilityMax) continue;
            tank.Abilities[ability]++;
            tank.UnspentPoints--;
            StatsChanged(tank);
            return;
        }
    }
}
