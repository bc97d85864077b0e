using Morv.Client.Art.Tanks;
using Morv.Client.Battle.Effects;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>One shot made visible, and the functions the clips call at chosen frames.</summary>
public sealed partial class CharacterAnimation
{
    /// <summary>Seconds an invisible player shows after it fires.</summary>
    public const float RevealSeconds = 1;

    /// <summary>One shot: the shooter kicks back, shows itself, plays the motion and fires every barrel.</summary>
    public void PlayAnimationAndEffect(ActiveSkill? skill, Vector3 firePosition, short direction, string motion, LivingObject caster)
    {
        var owner = caster;
        if (owner is SummonedMonster summoned)
        {
            summoned.Direction = direction;
            if (summoned is AutoGun { Master: { } master })
            {
                owner = master;
            }
        }

        if (skill is { shootForce: not 0 } kicked)
        {
            var back = (direction + 180) * MathF.PI / 180;
            owner.AddVelocity(new Vector2(MathF.Cos(back), MathF.Sin(back)) * kicked.shootForce, false);
        }

        if (owner.GetClassType() == LivingObject.PLAYER)
        {
            owner.FlashOut(RevealSeconds);
        }

        MyCrossFade(motion);
        Shots++;
        Node.GetComponent<TankLooks>()?.Recoil();
        if (skill is LineEffectSkill line)
        {
            PlayEffect(line, firePosition, null, direction, owner);
        }
    }

    /// <summary>
    /// The bullets of one shot: the shown object is nudged towards where the server fired, and each barrel's bullet
    /// leaves its muzzle along the shot's direction turned by the barrel's angle.
    /// </summary>
    public void PlayEffect(LineEffectSkill skill, Vector3 firePosition, Node? target, short direction, LivingObject owner)
    {
        _ = target;
        var here = Node.Position;
        owner.AddVelocity(new Vector2(firePosition.X - here.X, firePosition.Y - here.Y), false);
        var colour = TankLooks.ColourOf(owner);
        for (var i = 0; i < skill.Number; i++)
        {
            var spread = i < skill.Angle.Length ? skill.Angle[i] : 0;
            var a = (direction + spread) * MathF.PI / 180;
            var v = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * SkillEffectAgent.AimReach;
            var offset = skill.skipFirePoint ? Vector3.Zero : AttackPoint(i, direction) - here;
            SkillEffectAgent.ShowEffect(owner, firePosition + offset, firePosition + v + offset, skill, owner.camp, i,
                owner.getInGameBullId(), owner.level, owner.BulletSpeed, colour);
        }
    }

    /// <summary>
    /// Where barrel <paramref name="index"/> fires from: its muzzle as it will stand once the weapon faces the shot,
    /// scaled with the body; an object without that muzzle fires from its own position.
    /// </summary>
    public Vector3 AttackPoint(int index, short direction)
    {
        var here = Node.Position;
        var living = Node.GetComponent<LivingObject>();
        if (living?.weapon?.Find(TankChildren.GunPoint(index)) is { } point)
        {
            var rest = point.LocalPosition;
            var a = direction * MathF.PI / 180;
            var scale = Node.LocalScale.X;
            return here + (new Vector3((rest.X * MathF.Cos(a)) - (rest.Y * MathF.Sin(a)), (rest.X * MathF.Sin(a)) + (rest.Y * MathF.Cos(a)), 0) * scale);
        }

        return Node.FindDeep(TankChildren.GunPoint(index))?.Position ?? here;
    }

    /// <summary>Clip event: shows the run effect's child.</summary>
    public void RunEffect() => runEffectHook?.SetActive(true);

    /// <summary>Clip event: a pooled effect on the ground where the object stands.</summary>
    public void AnimationGroundEfx(string key) => _ = ResourceManager.m_instance?.InitEffectObj(key, Node.Position, Vector3.Zero, null);

    /// <summary>Clip event: switches each child named by a '$'-joined list of paths on or off.</summary>
    public void PlayOrStopAnimationEffect(string paths)
    {
        if (string.IsNullOrEmpty(paths))
        {
            return;
        }

        effectPaths = paths.Split(pathSpliter);
        var lastOn = false;
        if (effectPaths.Length > 0)
        {
            lastOn = PlayMultiEffectWithAnim();
        }

        if (!lastOn)
        {
            effectPaths = [];
        }
    }

    /// <summary>Toggles the children of <see cref="effectPaths"/>; true when the last one was switched on.</summary>
    private bool PlayMultiEffectWithAnim()
    {
        var lastOn = false;
        foreach (var path in effectPaths)
        {
            if (Node.Find(path) is { } child)
            {
                lastOn = !child.ActiveSelf;
                child.SetActive(lastOn);
            }
            else
            {
                lastOn = false;
            }
        }

        return lastOn;
    }
}
