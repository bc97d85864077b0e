namespace Morv.LocalHost.Arena;

/// <summary>
/// Position and motion of one battle object, stepped with the client's own fixed-step model (drive, friction,
/// clamping to the map, collision with the grid), so that what a client draws follows what happens here.
/// </summary>
internal sealed class Body
{
    /// <summary>Friction applied once per step.</summary>
    public const float Friction = 0.9f;

    /// <summary>The fixed step, seconds.</summary>
    public const float Step = 0.04f;

    /// <summary>Steps per second; the client's formulas use this literal.</summary>
    public const int StepsPerSecond = 25;

    private GridCell? _stand;

    public Body(float x, float y, bool flying = false)
    {
        X = x;
        Y = y;
        Flying = flying;
    }

    public float X { get; private set; }
    public float Y { get; private set; }
    public float Vx { get; private set; }
    public float Vy { get; private set; }
    public float Ax { get; private set; }
    public float Ay { get; private set; }

    /// <summary>Flying objects (bullets) collide with the bullet layer and end in its walls.</summary>
    public bool Flying { get; }

    public bool IsDriven => Ax * Ax + Ay * Ay >= 9.9999994e-11f;

    public bool IsResting => Vx == 0 && Vy == 0 && !IsDriven;

    /// <summary>Starts a drive whose steady speed is <paramref name="speed"/> world units per second.</summary>
    public void Drive(float speed, float degree)
    {
        speed = AsSent(speed);
        var length = (1 - Friction) * speed * StepsPerSecond / Friction;
        var theta = degree * 0.017453292f;
        Ax = MathF.Cos(theta) * length;
        Ay = MathF.Sin(theta) * length;
    }

    public void SetVelocity(float vx, float vy)
    {
        Vx = vx;
        Vy = vy;
    }

    public void AddVelocity(float vx, float vy)
    {
        Vx += vx;
        Vy += vy;
    }

    public void DropDrive()
    {
        Ax = 0;
        Ay = 0;
    }

    public void Clear()
    {
        Vx = Vy = Ax = Ay = 0;
        _stand = null;
    }

    public void PlaceAt(float x, float y)
    {
        X = x;
        Y = y;
        _stand = null;
    }

    /// <summary>
    /// Glides to a point by a number of steps, as the client does with a stop position: the drive is dropped and the
    /// velocity set so that coasting covers the distance in those steps.
    /// </summary>
    public void GlideTo(float x, float y, int steps)
    {
        DropDrive();
        if (steps <= 0)
        {
            PlaceAt(x, y);
            SetVelocity(0, 0);
            return;
        }
        var c = MathF.Pow(Friction, steps);
        var k = Friction * (1 - c) / StepsPerSecond / (1 - Friction);
        Vx = (x - X) / k;
        Vy = (y - Y) / k;
    }

    /// <summary>A speed as it travels, in hundredths: the client drives with that, so the server does too.</summary>
    public static float AsSent(float speed) => MathF.Round(speed * 100) / 100f;

    /// <summary>One fixed step; false when a flying object met a wall and ends.</summary>
    public bool Advance(BattleMap map)
    {
        Vx += Ax * Step;
        Vy += Ay * Step;
        Vx = MathF.Abs(Vx) < 0.01f ? 0 : Vx * Friction;
        Vy = MathF.Abs(Vy) < 0.01f ? 0 : Vy * Friction;
        if (!map.Shrinks && Vx == 0 && Vy == 0) return true;
        var nx = map.Bounds.ClampX(X + Step * Vx);
        var ny = map.Bounds.ClampY(Y + Step * Vy);
        if (map.HasWalls && map.Grid(Flying ? 1 : 0) is { } grid && grid.CellAt(nx, ny) is { } cell)
        {
            if (cell.Pass)
            {
                _stand ??= grid.CellAt(X, Y);
                if (cell.IsEdge && _stand is { IsEdge: true } edge)
                {
                    nx = Math.Clamp(nx, edge.Left, edge.Right);
                    ny = Math.Clamp(ny, edge.Down, edge.Up);
                }
                _stand = cell;
            }
            else if (Flying)
            {
                return false;
            }
            else
            {
                _stand = grid.CellAt(X, Y);
                if (_stand is { } s)
                {
                    if (cell == s.B1 || cell == s.B2 || cell == s.B3 || cell == s.B4)
                    {
                        nx = Math.Clamp(nx, s.Left2, s.Right2);
                        ny = Math.Clamp(ny, s.Down2, s.Up2);
                    }
                    else
                    {
                        nx = Math.Clamp(nx, s.Left, s.Right);
                        ny = Math.Clamp(ny, s.Down, s.Up);
                    }
                }
            }
        }
        X = nx;
        Y = ny;
        return true;
    }

    /// <summary>
    /// Where the object comes to rest without a drive, and after how many steps; used to tell clients the stop
    /// position and time that their glide must reach.
    /// </summary>
    public (float X, float Y, int Steps) PredictRest(BattleMap map)
    {
        var probe = new Body(X, Y, Flying) { Vx = Vx, Vy = Vy, _stand = _stand };
        var steps = 0;
        while ((probe.Vx != 0 || probe.Vy != 0) && steps < 200)
        {
            probe.Advance(map);
            steps++;
        }
        return (probe.X, probe.Y, steps);
    }
}
