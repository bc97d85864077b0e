/*
 * Highlights the living objects of one camp that stand inside a skill marker. SetShape stores the
 * shape and its two ranges, then Update gathers the objects inside the area each frame and
 * compares them with the previous frame's selection, so that only those entering or leaving change
 * their look. The area's box is cached until the marker moves or turns. Returning the marker to
 * its pool clears the remaining highlights.
 */
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Engine.Pooling;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using SkiaSharp;

namespace Morv.Client.Battle.Widgets;

/// <summary>
/// Lights the enemies inside a skill's area marker: a circle, a 60° sector or a bar ahead of the marker, on the
/// battlefield's ground plane.
/// </summary>
public sealed class EnemyFinder : Component, IPoolListener
{
    public const int CIRCLESHAPE = 0;
    public const int SECTORSHAPE = 1;
    /// <summary>
    /// Both switches treat any value other than the circle's and the sector's as a bar.
    /// </summary>
    public const int BARSHAPE = 2;

    /// <summary>Half the sector's opening, degrees.</summary>
    public const float SectorHalfAngle = 30;

    /// <summary>Seconds of the pop of a newly selected object.</summary>
    public const float PopSeconds = 0.1f;

    public int areaShape;
    public sbyte targetCamp;
    public float castRange;
    public float effectRange;

    /// <summary>The area's bounding box on the ground, world units.</summary>
    public Rect hurtArea;

    /// <summary>The bar in the marker's own frame: forward along x, sideways along y.</summary>
    public Rect localHurtArea;
    public List<LivingObject> targetInSelector = [];
    /// <summary>
    /// The previous frame's selection; these objects currently carry the highlight, so it is what
    /// OnDespawned has to undo.
    /// </summary>
    public List<LivingObject> lastInSelector = [];

    /// <summary>
    /// NaN equals nothing, itself included, so the first comparison in Update fails and the area is
    /// computed.
    /// </summary>
    private Vector3 m_lastPosition = new(float.NaN);
    private Vector3 m_lastAngles;

    private static SKColor EnemyRed =>
        GameConfig.USED_COLOR.ENEMY_RED is var c ? new SKColor((byte)c.R, (byte)c.G, (byte)c.B, (byte)c.A) : default;

    /// <summary>
    /// For a bar, cast is the full width and effect the length: cast 2 and effect 4 give a local
    /// area of 0 to 4 forward and -1 to 1 sideways.
    /// </summary>
    public void SetShape(int shape, sbyte camp, float cast, float effect)
    {
        areaShape = shape;
        targetCamp = camp;
        castRange = cast;
        effectRange = effect;
        localHurtArea = new Rect(0, -cast / 2, effect, cast);
        // A marker reused at the same place would otherwise keep the box of its former shape.
        m_lastPosition = new Vector3(float.NaN);
    }

    protected override void Update()
    {
        // While the marker is still popping up, the selection stays as it was; a marker without a
        // FollowTarget selects at once.
        if (Node.GetComponent<FollowTarget>() is { isTweenFinish: false })
        {
            return;
        }

        // Gathered afresh each frame even when the marker rests, because the objects themselves
        // move.
        targetInSelector.Clear();
        if (Node.Position != m_lastPosition || Node.EulerAngles != m_lastAngles)
        {
            hurtArea = Area();
            m_lastPosition = Node.Position;
            m_lastAngles = Node.EulerAngles;
        }

        if (DataEnvironment.m_instance is { } store)
        {
            Collect(store.PlayerManager.Objects, skipBuildings: false);
            Collect(store.MonsterManager.Objects, skipBuildings: true);
        }

        foreach (var left in lastInSelector)
        {
            if (!targetInSelector.Contains(left) && !left.dead && left.HasSceneObject)
            {
                left.ShowRimLight(EnemyRed, false);
                left.Node.LocalScale = GameConfig.NORMAL_SCALE;
            }
        }

        foreach (var entered in targetInSelector)
        {
            if (!lastInSelector.Contains(entered))
            {
                entered.Node.ScaleTo(GameConfig.SELECT_TARGET_SCALE, PopSeconds).SetEase(Ease.OutBack).LinkTo(entered.Node);
                entered.ShowRimLight(EnemyRed, true);
            }
        }

        // A copy is needed: sharing one list would let the next frame's Clear empty both, and no
        // object would be seen leaving.
        lastInSelector = [.. targetInSelector];
    }

    public void OnSpawned(Pool pool)
    {
    }

    public void OnDespawned(Pool pool)
    {
        foreach (var held in lastInSelector)
        {
            if (held.HasSceneObject)
            {
                held.ShowRimLight(EnemyRed, false);
                held.Node.LocalScale = GameConfig.NORMAL_SCALE;
            }
        }

        lastInSelector.Clear();
        targetInSelector.Clear();
    }

    /// <summary>Whether a point on the ground lies inside the marker's area.</summary>
    public bool Contains(Vector2 point)
    {
        // The box is a cheap first test and holds the values of the last Update that computed it.
        if (!hurtArea.Contains(point))
        {
            return false;
        }

        var at = new Vector2(Node.Position.X, Node.Position.Y);
        var offset = point - at;
        var forward = Forward;
        // The bar case projects the offset onto the forward and sideways axes. With the marker at
        // the origin turned 90°, forward is (0, 1) and sideways (-1, 0), so point (0.5, 3) becomes
        // (3, -0.5).
        return areaShape switch
        {
            CIRCLESHAPE => Vector2.Distance(point, new Vector2(hurtArea.X + hurtArea.Width / 2, hurtArea.Y + hurtArea.Height / 2)) < castRange / 2,
            SECTORSHAPE => AngleBetween(forward, offset) < SectorHalfAngle && offset.Length() < effectRange,
            _ => localHurtArea.Contains(new Vector2(Vector2.Dot(offset, forward), Vector2.Dot(offset, new Vector2(-forward.Y, forward.X)))),
        };
    }

    private Vector2 Forward
    {
        get
        {
            var a = Node.EulerAngles.Z * MathF.PI / 180;
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    private void Collect(IReadOnlyList<LivingObject> objects, bool skipBuildings)
    {
        foreach (var lo in objects)
        {
            if (lo.camp != targetCamp || lo.dead || !lo.HasSceneObject || (skipBuildings && lo.isBuilding()))
            {
                continue;
            }

            if (Contains(new Vector2(lo.Node.Position.X, lo.Node.Position.Y)))
            {
                targetInSelector.Add(lo);
            }
        }
    }

    private Rect Area()
    {
        var p = new Vector2(Node.Position.X, Node.Position.Y);
        var forward = Forward;
        switch (areaShape)
        {
            case CIRCLESHAPE:
                return new Rect(p.X - effectRange / 2, p.Y - effectRange / 2, effectRange, effectRange);
            case SECTORSHAPE:
                var ahead = p + forward * castRange;
                // The point straight ahead widens the box beyond the corners: at angle 0 and
                // castRange 10 the corners reach only x = 8.66, the middle reaches 10.
                return Bounds(p, ahead, p + Turn(ahead - p, SectorHalfAngle), p + Turn(ahead - p, -SectorHalfAngle));
            default:
                var side = new Vector2(-forward.Y, forward.X) * (castRange / 2);
                var reach = forward * effectRange;
                return Bounds(p + side, p - side, p + side + reach, p - side + reach);
        }
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        return new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }

    private static float AngleBetween(Vector2 a, Vector2 b)
    {
        // Normalizing a zero vector gives NaN, which would fail the sector's angle test; 0 counts
        // a point exactly on the marker as straight ahead.
        if (b == Vector2.Zero)
        {
            return 0;
        }

        // Rounding can push the dot product just past 1, where Acos returns NaN.
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI;
    }

    private static Rect Bounds(params Vector2[] points)
    {
        var minX = points.Min(p => p.X);
        var minY = points.Min(p => p.Y);
        return new Rect(minX, minY, points.Max(p => p.X) - minX, points.Max(p => p.Y) - minY);
    }
}
