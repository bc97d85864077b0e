using Morv.Client.Core.Records;

namespace Morv.Client.Battle.Objects;

/// <summary>The animation driver of a battle object, as the battle logic asks it to play; its clips are the looks'.</summary>
public interface ICharacterAnimation
{
    /// <summary>Stops every clip and shows the rest pose.</summary>
    void PlayEmpty();

    /// <summary>The stand clip.</summary>
    void PlayIdle();

    /// <summary>The run clip.</summary>
    void PlayRun();

    /// <summary>Cross-fades to a clip by name.</summary>
    void CrossFade(string clip);

    /// <summary>The firing motion and the skill's bullets from a fire point in world units along a direction in degrees.</summary>
    void PlayAnimationAndEffect(ActiveSkill? skill, Vector3 firePosition, short direction, string motion, LivingObject caster);
}
