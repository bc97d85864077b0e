using System.Globalization;
using Morv.Client.Art.Tanks;
using Morv.Client.Battle.Map;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using SkiaSharp;

namespace Morv.Client.Battle.Effects;

/// <summary>Turns a broadcast shot into what the player sees: one bullet per barrel, in the shooter's colour, named by its id.</summary>
public static class SkillEffectAgent
{
    public const string MovingPrefix = "MOVINGEFFECTSUMMONED";

    /// <summary>How far ahead of the muzzle the aim point lies, world units.</summary>
    public const float AimReach = 20;

    public const int VERTICAL = 1;
    public const int TRACK = 2;
    public const int LINE = 3;
    public const int CHANGE_POSITION = 4;
    public const int RANGE = 5;
    public const int SELF = 6;

    /// <summary>Id of the delayed spawns of vertical effects; the battle's reset stops them.</summary>
    public const string VerticalDelayId = "verticaleffect";

    /// <summary>Shows one bullet of a skill; shots from a wall or beyond the map show nothing.</summary>
    public static Node? ShowEffect(LivingObject owner, Vector3 srcPos, Vector3 tarPos, ActiveSkill activeSkill, sbyte camp,
        int index, short bulletId, byte level, float bulletSpeed, SKColor colour)
    {
        if (!MorvMapManager.IsValidPos(srcPos)
            || DataEnvironment.m_instance?.map is { mapBlocks: not null } map && !map.GetBlock(srcPos.X, srcPos.Y, MovingObject.FLY_OBJ).pass)
        {
            return null;
        }

        var kind = KindOf(activeSkill);
        var moving = kind is TRACK or LINE;
        var n = GetSkillEffectType(activeSkill, index);
        if (n < 0)
        {
            return null;
        }

        var number = n.ToString(CultureInfo.InvariantCulture);
        var key = moving ? MovingPrefix + number : number;
        if (EffectManager.m_instance?.GetEffectByKey(key) is null)
        {
            return null;
        }

        switch (kind)
        {
            case LINE when activeSkill is LineEffectSkill line:
                return Add_LineEffect_RightNow(owner, key, line, srcPos, tarPos, bulletId, index, level, bulletSpeed, colour);
            case VERTICAL:
                // Nothing tells a falling effect where to land; it comes down at the world's origin.
                Add_VerticalEffect(owner, key, activeSkill, Vector3.Zero, Vector3.Zero, true);
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// The kind of a skill: what its definition is (a line skill fires bullets whatever kind it was registered
    /// with), and for a plain definition the kind the registry gave it.
    /// </summary>
    public static int KindOf(ActiveSkill skill) => skill switch
    {
        VerticalEffectSkill => VERTICAL,
        TrackEffectSkill => TRACK,
        LineEffectSkill => LINE,
        ChangePositionSkill => CHANGE_POSITION,
        SelfSkill => SELF,
        _ when skill.ActiveSkillType != 0 => skill.ActiveSkillType,
        RangeSkill => RANGE,
        _ => 0,
    };

    /// <summary>The effect number of a skill's bullet index; -1 for none.</summary>
    public static int GetSkillEffectType(ActiveSkill activeSkill, int index)
    {
        var skills = DataEnvironment.m_instance?.ActiveSkillManager;
        return KindOf(activeSkill) switch
        {
            VERTICAL => skills?.GetVerticalEffectSkill(activeSkill.Id)?.EffectType ?? -1,
            TRACK or LINE when activeSkill is MovingEffectSkill moving =>
                index >= 0 && index < moving.EffectType.Length ? moving.EffectType[index] : 0,
            SELF => skills?.GetSelfSkill(activeSkill.Id)?.EffectType ?? -1,
            _ => -1,
        };
    }

    /// <summary>
    /// Spawns a skill's effect where it falls, after the skill's prepare time (at once without
    /// <paramref name="delayShow"/> or a skill).
    /// </summary>
    public static void Add_VerticalEffect(LivingObject? owner, string key, ActiveSkill? activeSkill, Vector3 position, Vector3 rotate,
        bool delayShow)
    {
        var delay = delayShow ? GetSkillDelayTime(activeSkill) : 0;
        var at = new Vector3(position.X, position.Y, GameConfig.FLOOR_Y);
        Tweening.Float(0, 1, delay, static _ => { }).SetId(VerticalDelayId)
            .OnComplete(() => ResourceManager.m_instance?.InitEffectObj(key, at, rotate, owner));
    }

    /// <summary>Stops the vertical effects still waiting to fall.</summary>
    public static void StopDelayed() => Tweening.Kill(VerticalDelayId);

    /// <summary>Seconds a skill prepares before its effect shows; 0 without a skill.</summary>
    public static float GetSkillDelayTime(ActiveSkill? activeSkill) => activeSkill?.MotionPrepareTime ?? 0;

    /// <summary>
    /// The muzzle of a barrel: a tank's point under its weapon, an auto gun's first point, or the object itself when
    /// it has no such point.
    /// </summary>
    public static Node GetAttackPoint(Node livingTrans, int index)
    {
        var point = livingTrans.GetComponent<LivingObject>() switch
        {
            PlayerRole { weapon: { } weapon } => weapon.Find(TankChildren.GunPoint(index)),
            AutoGun => livingTrans.FindDeep(TankChildren.GunPoint(0)),
            _ => null,
        };
        return point ?? livingTrans;
    }

    /// <summary>Where an object is hit: its "HurtPoint" child, or the object itself.</summary>
    public static Node GetHurtPoint(Node srcTransform) => srcTransform.Find(ResourceManager.HurtPoint) ?? srcTransform;

    /// <summary>Spawns and starts one bullet; an older bullet of the same id ends first.</summary>
    public static Node? Add_LineEffect_RightNow(LivingObject owner, string key, LineEffectSkill activeSkill, Vector3 srcPosition,
        Vector3 tarPosition, short bullid, int index, byte level, float bulletSpeed, SKColor bulletColor)
    {
        var store = DataEnvironment.m_instance;
        var parent = store?.BulletParent;
        var name = bullid.ToString(CultureInfo.InvariantCulture);
        if (BulletIndex.FindNode(bullid) is { } older)
        {
            ResourceManager.StopParticle(older, true, 0.1f);
            older.Name = name + "~";
        }

        if (!owner || ResourceManager.m_instance?.InitEffectObj(key, srcPosition, Vector3.Zero, owner) is not { } bullet)
        {
            return null;
        }

        bullet.Name = name;
        if (parent is not null)
        {
            bullet.SetParent(parent);
        }

        bullet.Position = srcPosition;
        bullet.Snap();
        var scale = index < activeSkill.bulletScale.Length && activeSkill.bulletScale[index] > 0 ? activeSkill.bulletScale[index] : 1;
        var ai = bullet.GetComponent<MovingEffectAI>() ?? bullet.AddComponent<MovingEffectAI>();
        if (bullet.GetComponent<Renderer>() is { } body)
        {
            body.Tint = SKColors.White;
        }

        if (bullet.Find("c")?.GetComponent<Renderer>() is { } core)
        {
            core.Tint = ai.isFixColor ? SKColors.White : bulletColor;
        }

        if (!ai.isFixScale)
        {
            scale *= 1 + 0.5f * Math.Clamp((level - 1) / 44f, 0, 1);
        }

        bullet.LocalScale = new Vector3(scale, scale, scale);
        ai.ClearMove();
        var angle = PlayControl.GetAngelFromVector2(new Vector2(tarPosition.X - srcPosition.X, tarPosition.Y - srcPosition.Y));
        var speed = activeSkill.interval > 0 ? activeSkill.interval : bulletSpeed;
        bullet.LocalEulerAngles = new Vector3(0, 0, angle);
        if (index < activeSkill.fireSpeed.Length && activeSkill.fireSpeed[index] >= 1)
        {
            var a = angle * 0.017453292f;
            ai.v = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed * activeSkill.fireSpeed[index] / 100;
        }

        ai.SetSpeed(speed, angle + activeSkill.ShakeCamera);
        ai.SetTargetPostion(tarPosition);
        ai.SetStart();
        ai.Owner = owner;
        ai.BulletId = bullid;
        ai.isGrid = owner.onBasketBall;
        ai.key = key;
        ai.m_hitEffect = activeSkill.nextSkill;
        BulletIndex.Register(bullid, ai);
        return bullet;
    }
}
