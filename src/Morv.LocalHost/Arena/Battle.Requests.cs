/*
 * Turns a player's battle messages into actions on that player's tank. HandleRequest reads the
 * fields, checks whether the tank may act, and passes the work to Steer, Fire, CastSlot,
 * SetAbilities and others. It returns true for each type it knows, even when the request is
 * ignored, and false for the rest so the caller can tell them apart. Directions pass through
 * Normalise, so the code behind it works with whole degrees from 0 to 359.
 */
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>The requests a player sends in battle.</summary>
internal sealed partial class Battle
{
    public bool HandleRequest(Session session, Tank tank, int type, int sequence, BodyReader r)
    {
        // Requests from an inactive or dead tank, or after the close, are mostly read and dropped.
        // Abilities and revival do not use this test; SetAbilities makes its own check for a dead
        // tank.
        var playing = tank.Active && !tank.Dead && !Closed;
        switch (type)
        {
            case MessageType.MOVETRACE_REQ:
                {
                    var direction = Normalise(r.ReadInt16());
                    if (playing) Steer(tank, direction);
                    return true;
                }
            case MessageType.STOP_MOVETRACE_REQ:
                // Without a drive there is nothing to stop, so repeated stops are not sent on to
                // watchers.
                if (playing && tank.MoveDirection is not null) Halt(tank);
                return true;
            case MessageType.DIRECTION_REQ:
                {
                    var direction = Normalise(r.ReadInt16());
                    // Only a real change is broadcast, which spares clients repeated messages.
                    if (playing && direction != tank.Direction)
                    {
                        tank.Direction = direction;
                        TankField(tank, 7, FieldValue.Short(direction));
                    }
                    return true;
                }
            case MessageType.GROUND_SKILL_REQ:
                {
                    var direction = Normalise(r.ReadInt16());
                    // The value is not used, but it must be read to reach the skill that follows
                    // it.
                    r.ReadByte();
                    var skill = r.ReadInt16();
                    // A tank can fire only the gun of its present class; any other number is
                    // ignored.
                    if (playing && skill == tank.Class.Index) Fire(tank, direction, false);
                    return true;
                }
            case MessageType.TARGET_SKILL_REQ:
                {
                    var targetType = r.ReadByte();
                    var targetId = r.ReadInt16();
                    var skillType = r.ReadByte();
                    var index = r.ReadInt16();
                    r.ReadSByte();
                    var direction = Normalise(r.ReadInt16());
                    // A target that is found overrides the direction the client sent, using the
                    // server's own positions. Otherwise the client's direction stands.
                    if (AimAt(tank, targetType, targetId) is { } aimed) direction = aimed;
                    if (!playing) return true;
                    if (skillType == 0 && index == tank.Class.Index) Fire(tank, direction, false);
                    else if (skillType == 1) CastSlot(tank, index, direction);
                    return true;
                }
            case MessageType.SELF_SKILL_REQ:
                {
                    var slot = r.ReadInt16();
                    // This request carries no direction, so the skill goes where the tank faces.
                    if (playing) CastSlot(tank, slot, tank.Direction);
                    return true;
                }
            case MessageType.SET_SKILL_LEVELS_REQ:
                {
                    var points = r.ReadByte();
                    var count = r.ReadCount(1);
                    var levels = r.ReadBytes(count);
                    SetAbilities(tank, points, levels, sequence);
                    return true;
                }
            case MessageType.EQUIPMENT_ENVOLVE_REQ:
                {
                    var cell = r.ReadByte();
                    if (playing) Upgrade(tank, cell);
                    // Answered even when no upgrade took place. The new class itself reaches
                    // clients through the field change in Upgrade.
                    session.Send(MessageType.EQUIPMENT_ENVOLVE_RES, sequence, []);
                    return true;
                }
            case MessageType.SELECT_SKIN_REQ:
                {
                    var aim = r.ReadInt16() != 0 ? (short)1 : (short)0;
                    if (aim != tank.AutoAim)
                    {
                        tank.AutoAim = aim;
                        TankField(tank, 18, FieldValue.Short(aim));
                    }
                    return true;
                }
            case MessageType.REVIVE_REQ:
                Revive(tank, r.ReadSByte(), sequence);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// C# keeps the sign of a remainder, so -90 stays -90 until 360 is added, giving 270. The
    /// second remainder brings 360 and above back into range, as 725 becomes 5.
    /// </summary>
    private static short Normalise(int degrees) => (short)(((degrees % 360) + 360) % 360);

    /// <summary>
    /// Type 0 looks among tanks, and types 1, 5, 7 and 8 among things. Null means another type or
    /// an id that is not present.
    /// </summary>
    private short? AimAt(Tank tank, byte targetType, short targetId)
    {
        (float X, float Y)? target = targetType switch
        {
            0 when _tanks.TryGetValue(targetId, out var t) => (t.Body.X, t.Body.Y),
            1 or 5 or 7 or 8 when _things.TryGetValue(targetId, out var th) => (th.Body.X, th.Body.Y),
            _ => null,
        };
        return target is { } p ? DirectionTo(tank.Body.X, tank.Body.Y, p.X, p.Y) : null;
    }

    /// <summary>
    /// Angles run from the positive x axis towards positive y: a target straight up the y axis is
    /// at 90. Atan2 gives negative angles below the axis, which Normalise turns into 180 to 359.
    /// </summary>
    private static short DirectionTo(float ax, float ay, float bx, float by) =>
        Normalise((int)MathF.Round(MathF.Atan2(by - ay, bx - ax) * 180 / MathF.PI));

    /// <summary>
    /// Takes the wanted levels as totals, not as increases, and applies all of them or none. A
    /// wrong length, a lowered level or one above the maximum rejects the whole request.
    /// </summary>
    private void SetAbilities(Tank tank, byte points, byte[] levels, int sequence)
    {
        var gained = 0;
        var valid = levels.Length == tank.Abilities.Length;
        for (var i = 0; valid && i < levels.Length; i++)
        {
            valid = levels[i] >= tank.Abilities[i] && levels[i] <= Levels.AbilityMax;
            gained += valid ? levels[i] - tank.Abilities[i] : 0;
        }
        // The client's count of points left must match too: with 3 unspent and 2 gained, points
        // must be 1. A request that gains nothing changes nothing.
        if (valid && gained > 0 && gained <= tank.UnspentPoints && tank.UnspentPoints - gained == points && !tank.Dead)
        {
            levels.CopyTo(tank.Abilities, 0);
            tank.UnspentPoints -= gained;
            StatsChanged(tank);
        }
        // Sent after a refusal as well, with the server's values, so the client can correct its
        // display.
        var answer = new BodyWriter().WriteByte((byte)tank.UnspentPoints).WriteInt32(tank.Abilities.Length).WriteBytes(tank.Abilities);
        tank.Player?.Send(MessageType.SET_SKILL_LEVELS_REQ, sequence, answer);
    }

    private void Upgrade(Tank tank, byte cell)
    {
        // The cell is an index into the upgrades of the present class, so its meaning changes
        // after each upgrade.
        if (cell >= tank.Class.Upgrades.Length) return;
        var target = ClassTable.Get(tank.Class.Upgrades[cell]);
        if (tank.Level < target.UpLevel) return;
        tank.Class = target;
        // Sized for the new class's auto guns, whose shot times start again from zero.
        tank.AutoGunShots = new long[target.AutoGuns];
        TankField(tank, 9, FieldValue.SByte(target.Index));
        StatsChanged(tank);
    }
}
