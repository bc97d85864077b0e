using Morv.Client.Battle.Effects;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>
/// The animation of a battle object: which clip plays (rest, stand, run or a named one) and, on a shot, the kick of
/// the barrels of a tank's body.
/// </summary>
public sealed class CharacterAnimation : Component, ICharacterAnimation
{
    public const string ClipEmpty = "";
    public const string ClipIdle = "Idle";
    public const string ClipRun = "Run";

    /// <summary>The clip playing now.</summary>
    public string Clip { get; private set; } = ClipEmpty;

    /// <summary>Shots shown since the object came into view.</summary>
    public int Shots { get; private set; }

    public void PlayEmpty() => Clip = ClipEmpty;

    public void PlayIdle() => Clip = ClipIdle;

    public void PlayRun() => Clip = ClipRun;

    public void CrossFade(string clip) => Clip = clip;

    public void PlayAnimationAndEffect(ActiveSkill? skill, Vector3 firePosition, short direction, string motion, LivingObject caster)
    {
        Clip = motion;
        Shots++;
        Node.GetComponent<TankLooks>()?.Recoil();
        if (skill is not LineEffectSkill line)
        {
            return;
        }

        var guns = Math.Max(1, line.Number);
        var colour = TankLooks.ColourOf(caster);
        var level = caster.level;
        for (var i = 0; i < guns; i++)
        {
            var (muzzle, heading) = Muzzle(caster, firePosition, direction, line, i);
            var a = heading * MathF.PI / 180;
            var aim = muzzle + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * SkillEffectAgent.AimReach;
            SkillEffectAgent.ShowEffect(caster, muzzle, aim, skill, caster.camp, i, caster.getInGameBullId(), level,
                caster.BulletSpeed, colour);
        }
    }

    /// <summary>
    /// Where bullet <paramref name="index"/> leaves and where it heads: from the muzzle of that barrel, turned with the
    /// shot's direction and scaled with the body; a body without that muzzle fires from the fire point.
    /// </summary>
    private static (Vector3 Muzzle, float Heading) Muzzle(LivingObject caster, Vector3 firePosition, short direction, LineEffectSkill line, int index)
    {
        var spread = index < line.Angle.Length ? line.Angle[index] : 0;
        if (caster.weapon?.Find(Art.Tanks.TankChildren.GunPoint(index)) is not { } point)
        {
            return (firePosition, direction + spread);
        }

        var rest = point.LocalPosition;
        var barrelAngle = caster.weapon.Find(Art.Tanks.TankChildren.Barrel(index))?.LocalEulerAngles.Z ?? 0;
        var a = direction * MathF.PI / 180;
        var scale = caster.Node.LocalScale.X;
        var turned = new Vector3(rest.X * MathF.Cos(a) - rest.Y * MathF.Sin(a), rest.X * MathF.Sin(a) + rest.Y * MathF.Cos(a), 0) * scale;
        var heading = line.Angle.Length > index ? direction + spread : direction + barrelAngle;
        return (firePosition + turned, heading);
    }

    protected override void OnEnable() => Shots = 0;
}
