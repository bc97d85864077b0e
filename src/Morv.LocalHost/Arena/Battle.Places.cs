/*
 * Picks starting positions and writes a tank's location and state for its player. SpawnPoint
 * samples random cells and keeps the one farthest from living tanks, while PlaceNear searches
 * rings around a friend. Both accept only points that Map.IsOpen allows.
 */
using Morv.Wire;

namespace Morv.LocalHost.Arena;

/// <summary>Where tanks start, and the location a player is told when a battle takes it.</summary>
internal sealed partial class Battle
{
    /// <summary>Friends start beside each other: the nearest open point around the friend.</summary>
    private void PlaceNear(Tank tank, Tank friend)
    {
        // Tries eight directions at distances 1.5, 3, 4.5 and 6. If no point is open the tank
        // stays where it was, so it needs a valid position beforehand.
        for (var ring = 1; ring <= 4; ring++)
            for (var a = 0; a < 360; a += 45)
            {
                var (x, y) = Muzzle(friend.Body.X, friend.Body.Y, a, ring * 1.5f);
                if (!Map.IsOpen(x, y)) continue;
                tank.Body.PlaceAt(x, y);
                return;
            }
    }

    /// <summary>A free floor cell away from the tanks, in world units.</summary>
    private (float X, float Y) SpawnPoint(sbyte? side = null)
    {
        var layout = Map.Layout;
        (float, float) best = (0, 0);
        // Below any real distance, so the first usable cell is taken even if a tank stands on it.
        var bestDistance = -1f;
        for (var attempt = 0; attempt < 24; attempt++)
        {
            var r = _random.Next(1, layout.Rows - 1);
            // Upper bounds are exclusive and the outermost cells are left out. With 40 columns,
            // side 0 draws from 1 to 9 and side 1 from 30 to 38.
            var c = side switch
            {
                0 => _random.Next(1, layout.Columns / 4),
                1 => _random.Next(layout.Columns * 3 / 4, layout.Columns - 1),
                _ => _random.Next(1, layout.Columns - 1),
            };
            if (layout.Data[r * layout.Columns + c] / 10 is not (1 or 2)) continue;
            var (x, y) = layout.CellCentre(r, c);
            if (!Map.IsOpen(x, y)) continue;
            // With no living tank each cell scores 99, and the first usable one is kept because
            // later ones are not greater.
            var nearest = _tanks.Values.Where(t => !t.Dead).Select(t => Distance(t.Body.X, t.Body.Y, x, y)).DefaultIfEmpty(99).Min();
            if (nearest > bestDistance)
            {
                bestDistance = nearest;
                best = (x, y);
            }
        }
        // Still (0, 0) if none of the 24 attempts found a usable cell.
        return best;
    }

    public void WriteLocation(Tank tank, BodyWriter w)
    {
        // Order and width of these fields are the message layout. The constant zeros hold places
        // too, so dropping one would shift everything after it.
        w.WriteString(Map.Name).WriteInt16(Viewer.Hundredths(tank.Body.X)).WriteInt16(Viewer.Hundredths(tank.Body.Y))
            .WriteInt16(Map.TileColumns).WriteInt16(Map.TileRows).WriteInt32(0).WriteInt32(0)
            .WriteSByte(tank.Camp).WriteString(tank.TeamCode).WriteSByte((sbyte)tank.SlotCount)
            .WriteInt16(tank.Id).WriteByte((byte)tank.Class.Index).WriteInt32(tank.Hp).WriteInt32(tank.MaxHp)
            .WriteInt32(0).WriteInt32(0).WriteInt32(Levels.ExpToNext(tank.Level)).WriteInt32(tank.Exp)
            .WriteInt16((short)Levels.RegenOf(tank.Abilities[Levels.Regen], tank.MaxHp)).WriteInt16(0).WriteByte(0)
            .WriteInt16(0).WriteInt16(0).WriteInt16(0).WriteInt16(0).WriteInt16(0)
            .WriteInt16(Viewer.Hundredths(tank.Speed)).WriteInt32(0).WriteSByte(0).WriteInt16(0).WriteByte(0)
            .WriteBool(tank.Dead).WriteInt32(tank.Abilities.Length).WriteBytes(tank.Abilities).WriteByte((byte)tank.Level)
            .WriteInt16(0).WriteInt16(0).WriteInt16((short)(tank.FireRate * 1000));
    }
}
