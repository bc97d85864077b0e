using Morv.Client.Core;

namespace Morv.Client.Battle.Objects;

/// <summary>The choice of the nearest visible enemy, for auto-aim.</summary>
public partial class LivingObjectManager
{
    /// <summary>Farthest enemy considered, world units.</summary>
    public const float EnemySearchRange = 100;

    /// <summary>Range of the line-of-sight test, world units.</summary>
    public const int SightRange = 10;

    /// <summary>Levels above which a low-level seeker leaves an enemy alone.</summary>
    private const int LevelGap = 5;

    /// <summary>Highest seeker level that avoids much stronger enemies.</summary>
    private const int AvoidingLevel = 14;

    /// <summary>Widest angle between a moving seeker's drive and a non-player target, degrees.</summary>
    private const float DriveCone = 45;

    /// <summary>
    /// The nearest enemy within reach: alive, of another camp, not hidden, not a skill ball, in sight and, for
    /// non-players while the seeker drives, ahead of the drive; equal distances keep the earlier object.
    /// </summary>
    public LivingObject? GetAnEnemy(LivingObject me, bool avoidHighLevel)
    {
        LivingObject? best = null;
        var bound = EnemySearchRange;
        var local = DataEnvironment.m_instance?.ControlPlayer;
        var map = DataEnvironment.m_instance?.map;
        var mine = new Vector2(me.Node.Position.X, me.Node.Position.Y);
        foreach (var it in m_livingList)
        {
            if (it.dead || it.camp == me.camp || (it.Invisible == GameConfig.VISIBLE_NO && it.VisibleUntil == 0))
            {
                continue;
            }

            if (it.GetClassType() == LivingObject.SKILLBALL)
            {
                continue;
            }

            if (it == local && it.Invisible == GameConfig.VISIBLE_HALF && it.VisibleUntil == 0
                && (it.grassid == 0 || (it.grassid >= GameConfig.VISIBLE_GRASS && it.grassid != me.grassid)))
            {
                continue;
            }

            if (avoidHighLevel && me.level <= AvoidingLevel && it.level - me.level > LevelGap)
            {
                continue;
            }

            var there = new Vector2(it.Node.Position.X, it.Node.Position.Y);
            if (map is not null && !map.AcanSeeB(mine, there, MovingObject.FLY_OBJ, SightRange))
            {
                continue;
            }

            if (it.GetClassType() != LivingObject.PLAYER && !me.isAZero() && OutsideCone(me.a, there - mine))
            {
                continue;
            }

            var distance = Vector2.Distance(mine, there);
            if (distance < bound)
            {
                best = it;
                bound = distance;
            }
        }

        return best;
    }

    private static bool OutsideCone(Vector2 drive, Vector2 toTarget)
    {
        var lengths = drive.Length() * toTarget.Length();
        if (lengths < 1e-15f)
        {
            return false;
        }

        var cos = Math.Clamp(Vector2.Dot(drive, toTarget) / lengths, -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI > DriveCone;
    }
}
