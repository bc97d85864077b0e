using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Core.Records;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Tutorial;

/// <summary>
/// The local tank's animation driver in the tutorial: it plays the tank's own motion and then launches the shot's
/// bullets itself, since no server broadcasts the tutorial's shots.
/// </summary>
public sealed class TutorialAnimation(ICharacterAnimation? inner) : ICharacterAnimation
{
    /// <summary>The catalogue's type word of flying bullets.</summary>
    public const string BulletFamily = "MOVINGEFFECTSUMMONED";

    /// <summary>The catalogue number of the firework's rocket.</summary>
    public const int RocketEffect = 4;

    public ICharacterAnimation? Inner { get; } = inner;

    public void PlayEmpty() => Inner?.PlayEmpty();

    public void PlayIdle() => Inner?.PlayIdle();

    public void PlayRun() => Inner?.PlayRun();

    public void CrossFade(string clip) => Inner?.CrossFade(clip);

    public void PlayAnimationAndEffect(ActiveSkill? skill, Vector3 firePosition, short direction, string motion, LivingObject caster)
    {
        if (skill is LineEffectSkill line)
        {
            // Only the motion from the tank's own driver: its bullets would wait for a server that never answers.
            Inner?.CrossFade(motion);
            Launch(line, firePosition, direction, TankLooks.ColourOf(caster));
        }
        else
        {
            Inner?.PlayAnimationAndEffect(skill, firePosition, direction, motion, caster);
        }
    }

    /// <summary>
    /// One bullet per barrel angle, each flying at the skill's speed from the fire point, its coloured part in the
    /// shooter's colour; a barrel with a starting speed leaves at that share of the full speed.
    /// </summary>
    /// <returns>The bullets' movers, in barrel order.</returns>
    public static List<TutorialEffectAI> Launch(LineEffectSkill skill, Vector3 from, short direction, SKColor colour)
    {
        var launched = new List<TutorialEffectAI>();
        for (var i = 0; i < skill.Angle.Length; i++)
        {
            var effect = i < skill.EffectType.Length ? skill.EffectType[i] : skill.EffectType.LastOrDefault();
            var key = BulletFamily + effect.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var angle = direction + skill.Angle[i];
            var bullet = ResourceManager.m_instance?.InitEffectObj(key, from, new Vector3(0, 0, angle), null) ?? Plain(key, from);
            var scale = i < skill.bulletScale.Length ? skill.bulletScale[i] : 1;
            bullet.LocalScale = new Vector3(scale, scale, scale);
            // The catalogue's templates carry the movers; a bullet made without one gets its mover here.
            TutorialEffectAI mover = bullet.GetComponent<TutorialEffectAI>()
                ?? (effect == RocketEffect ? bullet.AddComponent<TutorialSkillEffectAI>() : bullet.AddComponent<TutorialEffectAI>());
            mover.Launch(angle, skill.interval);
            if (i < skill.fireSpeed.Length && skill.fireSpeed[i] >= 1)
            {
                mover.v *= skill.fireSpeed[i] / 100f;
            }

            if (bullet.Find("c")?.GetComponent<Renderer>() is { } core)
            {
                core.Tint = mover.isFixColor ? SKColors.White : colour;
            }

            launched.Add(mover);
        }

        return launched;
    }

    private static Node Plain(string key, Vector3 at)
    {
        var node = new Node(key) { Position = at };
        if (Core.DataEnvironment.m_instance?.BulletParent is { } parent)
        {
            node.SetParent(parent, true);
        }

        return node;
    }
}
