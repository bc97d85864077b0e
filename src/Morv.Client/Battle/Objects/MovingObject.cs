using Morv.Client.Battle.Map;
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>
/// Everything that moves on the battlefield: a drive set by the server's traces, a velocity that friction slows at
/// every fixed step, clamped to the map and kept out of the walls of the collision grid.
/// </summary>
public abstract partial class MovingObject : Component
{
    /// <summary>Seconds of one fixed step.</summary>
    public const float FixedStepSeconds = 0.04f;

    /// <summary>Fixed steps in one second; the stop and drive formulas count in steps.</summary>
    public const float StepsPerSecond = 25;

    /// <summary>Move type of objects on the ground.</summary>
    public const byte LAND_OBJ = 0;

    /// <summary>Move type of flying objects.</summary>
    public const byte FLY_OBJ = 1;

    /// <summary>Velocity components smaller than this, in world units per second, stop at the next step.</summary>
    private const float RestSpeed = 0.01f;

    /// <summary>A drive whose squared length is below this is no drive (the float nearest to 1e-10).</summary>
    private const float ZeroDrive = 9.9999994e-11f;

    /// <summary>Share of the velocity kept at each step.</summary>
    public const float friction = 0.9f;

    /// <summary>Velocity in world units per second.</summary>
    public Vector2 v;

    /// <summary>Drive in world units per second squared.</summary>
    public Vector2 a;

    /// <summary>The grid cell the object last stood on; empty until first needed.</summary>
    public Block? standBlock;

    /// <summary>The map position announced when the object entered view, world units.</summary>
    public float x;

    public float y;

    /// <summary>Length of the drive set by the last <see cref="InitAlength"/>.</summary>
    public float alenth;

    /// <summary>Bullets only: bounce off walls instead of ending.</summary>
    public bool isGrid;

    public float X { get => x; set => x = value; }

    public float Y { get => y; set => y = value; }

    /// <summary>The object's class code, also its object type on the wire.</summary>
    public abstract byte GetClassType();

    /// <summary><see cref="LAND_OBJ"/> for objects on the ground, <see cref="FLY_OBJ"/> for flying ones.</summary>
    public virtual byte GetMoveObjType() => LAND_OBJ;

    /// <summary>The map the object moves on; none outside a client (the motion then knows no walls).</summary>
    protected static MorvMapManager? Map => DataEnvironment.m_instance?.map;

    /// <summary>One fixed step: drive, friction, map bounds and walls.</summary>
    public virtual void Character_Move()
    {
        var dt = FixedStepSeconds;
        v += a * dt;
        v = new Vector2(Damp(v.X), Damp(v.Y));
        if ((DataEnvironment.m_instance?.Gamestate ?? 0) == 0)
        {
            a = Vector2.Zero;
        }

        var map = Map;
        if (!(map?.ShrinkMap ?? false) && v.X == 0 && v.Y == 0)
        {
            return;
        }

        var position = Node.Position;
        var nx = Math.Clamp(position.X + dt * v.X, MorvMapManager.mapMin.X, MorvMapManager.mapMax.X);
        var ny = Math.Clamp(position.Y + dt * v.Y, MorvMapManager.mapMin.Y, MorvMapManager.mapMax.Y);
        if (map is { BlockMap: true } && !Collide(map, position, ref nx, ref ny))
        {
            return;
        }

        Node.Position = new Vector3(nx, ny, 0);
    }

    /// <summary>Keeps a step out of walls; false when the step ends without moving.</summary>
    private bool Collide(MorvMapManager map, Vector3 position, ref float nx, ref float ny)
    {
        var layer = GetMoveObjType();
        var cell = map.GetBlock(nx, ny, layer);
        if (cell.pass)
        {
            standBlock ??= map.GetBlock(position.X, position.Y, layer);
            if (cell.isEdge && standBlock.isEdge)
            {
                nx = ClampSafe(nx, standBlock.left, standBlock.right);
                ny = ClampSafe(ny, standBlock.down, standBlock.up);
            }

            standBlock = cell;
            return true;
        }

        if (GetClassType() == LivingObject.EFFECT_SUMMONED)
        {
            standBlock ??= map.GetBlock(position.X, position.Y, layer);
            HitWall(cell);
            return false;
        }

        standBlock = map.GetBlock(position.X, position.Y, layer);
        var s = standBlock;
        if (cell == s.b1 || cell == s.b2 || cell == s.b3 || cell == s.b4)
        {
            nx = ClampSafe(nx, s.left2, s.right2);
            ny = ClampSafe(ny, s.down2, s.up2);
        }
        else
        {
            nx = ClampSafe(nx, s.left, s.right);
            ny = ClampSafe(ny, s.down, s.up);
        }

        return true;
    }

    /// <summary>A bullet meets a wall: it ends, or with <see cref="isGrid"/> it turns about the wall's normal.</summary>
    protected virtual void HitWall(Block cell)
    {
        if (!isGrid)
        {
            Effects.ResourceManager.StopParticle(Node, true, 0.1f);
            return;
        }

        var stand = standBlock!;
        var normal = cell.normals is { } normals && normals.TryGetValue(stand, out var n)
            ? n
            : new Vector2(stand.c - cell.c, stand.r - cell.r);
        var turned = GridHit(normal, [v, a]);
        v = turned[0];
        a = turned[1];
    }

    /// <summary>Starts a drive under which the speed settles at <paramref name="speed"/> along <paramref name="degree"/>.</summary>
    public void InitAlength(float speed, float degree)
    {
        alenth = (1 - friction) * speed * StepsPerSecond / friction;
        var theta = degree * 0.017453292f;
        a = new Vector2(MathF.Cos(theta), MathF.Sin(theta)) * alenth;
    }

    /// <summary>
    /// Glides to a stop at a point in hundredths of a world unit by the server time <paramref name="stoptime"/> (ms),
    /// or is placed there when that time has passed.
    /// </summary>
    public void StopAt(long stoptime, short currentX, short currentY)
    {
        AddVelocity(Vector2.Zero, true);
        var target = new Vector2(currentX / 100f, currentY / 100f);
        var now = TimeHelp.s_serverCurrentTime;
        if (now >= stoptime)
        {
            v = Vector2.Zero;
            Node.Position = new Vector3(target, 0);
            return;
        }

        var steps = (stoptime - now) / 1000f * StepsPerSecond;
        var c = MathF.Pow(friction, steps);
        var k = friction * (1 - c) / StepsPerSecond / (1 - friction);
        var position = Node.Position;
        v = new Vector2((target.X - position.X) / k, (target.Y - position.Y) / k);
    }

    /// <summary>A push: v += <paramref name="vout"/>; with <paramref name="clearPath"/> the drive goes too.</summary>
    public virtual void AddVelocity(Vector2 vout, bool clearPath)
    {
        v += vout;
        if (clearPath)
        {
            a = Vector2.Zero;
        }
    }

    public virtual bool isAZero() => a.X * a.X + a.Y * a.Y < ZeroDrive;

    /// <summary>No velocity, no drive.</summary>
    public void ClearMove()
    {
        v = Vector2.Zero;
        a = Vector2.Zero;
        alenth = 0;
    }

    /// <summary>Turns velocity and drive along <paramref name="dir"/>, keeping their lengths.</summary>
    public void GridBunce(Vector2 dir)
    {
        var unit = dir.LengthSquared() > 0 ? Vector2.Normalize(dir) : Vector2.Zero;
        v = unit * v.Length();
        a = unit * a.Length();
    }

    /// <summary>Mirrors every vector of <paramref name="points"/> about the unit vector of <paramref name="normal"/>, in place.</summary>
    public static Vector2[] GridHit(Vector2 normal, Vector2[] points)
    {
        if (normal.LengthSquared() == 0)
        {
            return points;
        }

        var n = Vector2.Normalize(normal);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] -= 2 * Vector2.Dot(n, points[i]) * n;
        }

        return points;
    }

    public void SetVelocity(Vector2 velocity) => v = velocity;

    public Vector2 GetVelocity() => v;

    public Vector2 getA() => a;

    private static float Damp(float component) => MathF.Abs(component) < RestSpeed ? 0 : component * friction;

    /// <summary>Clamp that tolerates bounds given in the wrong order, which a broken grid could produce.</summary>
    private static float ClampSafe(float value, float min, float max) => min <= max ? Math.Clamp(value, min, max) : value;
}
