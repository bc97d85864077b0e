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
    }

    protected override void OnEnable() => Shots = 0;
}
