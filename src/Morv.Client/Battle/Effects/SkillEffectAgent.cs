using System.Globalization;
using Morv.Client.Battle.Map;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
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
    public const int SELF = 6;

    /// <summary>Shows one bullet of a skill; shots from a wall or beyond the map show nothing.</summary>
    public static Node? ShowEffect(LivingObject owner, Vector3 srcPos, Vector3 tarPos, ActiveSkill activeSkill, sbyte camp,
        int index, short bulletId, byte level, float bulletSpeed, SKColor colour)
    {
        if (!MorvMapManager.IsValidPos(srcPos)
            || DataEnvironment.m_instance?.map is { mapBlocks: not null } map && !map.GetBlock(srcPos.X, srcPos.Y, MovingObject.FLY_OBJ).pass)
        {
            return null;
        }

        var moving = activeSkill.ActiveSkillType is TRACK or LINE || activeSkill is LineEffectSkill;
        var n = GetSkillEffectType(activeSkill, index);
        if (n < 0 || !moving || activeSkill is not LineEffectSkill line)
        {
            return null;
        }

        var key = MovingPrefix + n.ToString(CultureInfo.InvariantCulture);
        return EffectManager.m_instance?.GetEffectByKey(key) is null
            ? null
            : Add_LineEffect_RightNow(owner, key, line, srcPos, tarPos, bulletId, index, level, bulletSpeed, colour);
    }

    /// <summary>The effect number of a skill's bullet index; -1 for none.</summary>
    public static int GetSkillEffectType(ActiveSkill activeSkill, int index) => activeSkill switch
    {
        MovingEffectSkill moving => index >= 0 && index < moving.EffectType.Length ? moving.EffectType[index] : 0,
        _ => -1,
    };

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

        if (ResourceManager.m_instance?.InitEffectObj(key, srcPosition, Vector3.Zero, owner) is not { } bullet)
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
