using System.Collections;
using System.Globalization;
using Morv.Client.Battle.Effects;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Battle.Controls;

/// <summary>Skills that move the caster (charge, teleport, jump) and the waits after a cast.</summary>
public sealed partial class ActiveSkillAgent
{
    /// <summary>Prefix of the effect shown where a moved caster lands, followed by the skill's effect number.</summary>
    public const string TeleportEffectPrefix = "VERTICALEFFEACTSUMMONED";

    /// <summary>Height of a jump's hop, world units.</summary>
    public const float JumpHeight = 5;

    /// <summary>Id of the tween that carries a moved caster.</summary>
    public const string MoveTweenId = "skillmove";

    protected override void Awake() => SceneModule.SkillRoutinesStopping += StopCasting;

    protected override void OnDestroy() => SceneModule.SkillRoutinesStopping -= StopCasting;

    /// <summary>Stops every wait and move of a cast; the battle state is being reset.</summary>
    public void StopCasting()
    {
        StopAllRoutines();
        Tweening.Kill(MoveTweenId);
    }

    /// <summary>Moves the caster to a point the way the skill moves: a charge, at once, or in one hop.</summary>
    public void JumpToPosition(ChangePositionSkill skill, Vector3 point)
    {
        if (m_crtl is not { HasSceneObject: true } tank)
        {
            return;
        }

        var node = tank.Node;
        Tweening.Kill(MoveTweenId);
        switch (skill.MoveMode)
        {
            case ChangePositionSkill.MOVE_CHARGE:
                var distance = Vector3.Distance(node.Position, point);
                var seconds = skill.JumpTime > 0 ? distance / (skill.JumpTime * 10) : 0;
                node.MoveTo(point, seconds).SetEase(Ease.Linear).SetId(MoveTweenId).LinkTo(node)
                    .OnComplete(() => SkillCastedAndReadyToDoNextSkill(skill));
                break;
            case ChangePositionSkill.MOVE_TELEPORT:
                node.Position = point;
                SkillCastedAndReadyToDoNextSkill(skill);
                break;
            default:
                node.JumpTo(point, JumpHeight, 1, skill.JumpTime).SetId(MoveTweenId).LinkTo(node)
                    .OnComplete(() => SkillCastedAndReadyToDoNextSkill(skill));
                break;
        }
    }

    /// <summary>The landing of a moved caster: its skill's landing effect.</summary>
    public void SkillCastedAndReadyToDoNextSkill(ChangePositionSkill skill) => PlayChangePositionTeleportEffect(skill);

    public void PlayChangePositionTeleportEffect(ChangePositionSkill skill)
    {
        if (m_crtl is { HasSceneObject: true } tank && skill.TeleportEffect >= 0)
        {
            _ = ResourceManager.m_instance?.InitEffectObj(
                TeleportEffectPrefix + skill.TeleportEffect.ToString(CultureInfo.InvariantCulture), tank.Node.Position, Vector3.Zero, tank);
        }
    }

    // A cast's cooldown is the HUD's; these waits only mark the time, as their callers expect.
    public void StartSkillCDAndSwitchSkillID(int milliseconds) => StartRoutine(WaitMilliseconds(milliseconds));

    public void StartSkillCDAndSwitchSkillID0(int milliseconds) => StartRoutine(WaitMilliseconds(milliseconds));

    public void StartSkillCDAndSwitchSkillID1(int milliseconds) => StartRoutine(WaitMilliseconds(milliseconds));

    public void StartSkillCDAndSwitchSkillID2(int milliseconds) => StartRoutine(WaitMilliseconds(milliseconds));

    public void StartSkillCDAndSwitchSkillID3(int milliseconds) => StartRoutine(WaitMilliseconds(milliseconds));

    public void SetSkillEffectRangePosition(Vector3 position)
    {
    }

    public void SetRotation(Vector3 rotation)
    {
    }

    private static IEnumerator WaitMilliseconds(int milliseconds)
    {
        yield return Wait.Seconds(milliseconds / 1000f);
    }
}
