using System.Globalization;
using Morv.Client.Core;
using Morv.Engine.Drawing.Animation;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Objects;

/// <summary>
/// The animation of a battle object over its state machine: named states with a short cross-fade, and one shot
/// turned into its visible parts (recoil, the shooter's reveal, the firing motion and one bullet per barrel).
/// </summary>
public sealed partial class CharacterAnimation : Component, ICharacterAnimation
{
    public const int EFFECT_TYPE_MOTIONGFX = 0;
    public const int EFFECT_TYPE_HITEFFECT = 1;

    /// <summary>Share of the next state's length that a cross-fade takes.</summary>
    public const float FadeShare = 0.05f;

    /// <summary>What a failing state machine leaves in the configuration's note and the log.</summary>
    public const string DeadFailure = "fix controller error_Dead";
    public const string SkillFailure = "fix controller error_Skill";

    /// <summary>Where a state machine is loaded from again when it has lost its layers.</summary>
    public const string ControllerPath = "MappingAsset/Animator/";

    private static readonly char[] pathSpliter = ['$'];

    public Animator? m_Animator;
    public int attackIndex = 1;
    public string m_currentAnimateName = "";
    public bool hasRunEffect;

    /// <summary>A child shown by the clip event <see cref="RunEffect"/>.</summary>
    public Node? runEffectHook;
    public string[] effectPaths = [];

    /// <summary>Shots shown since the object came into view.</summary>
    public int Shots { get; private set; }

    /// <summary>The state last started.</summary>
    public string Clip => m_currentAnimateName;

    private LivingObject? Living => Node.Components.OfType<LivingObject>().FirstOrDefault()
        ?? Node.GetComponentInParent<LivingObject>();

    protected override void Awake() => m_Animator = Node.GetComponent<Animator>();

    protected override void OnEnable() => Shots = 0;

    protected override void OnDestroy() => StopAllRoutines();

    /// <summary>The state machine, fetched again when missing and made for the body when there is none.</summary>
    public Animator Machine()
    {
        if (m_Animator is not { IsDestroyed: false })
        {
            m_Animator = Node.GetComponent<Animator>() ?? Node.AddComponent<Animator>();
        }

        var wanted = Living is PlayerRole player && Node == player.Node ? CharacterClips.ForTank(player.FaceKey) : null;
        if (wanted is not null && m_Animator.Controller != wanted)
        {
            m_Animator.Controller = wanted;
        }
        else if (m_Animator.Controller is null)
        {
            m_Animator.Controller = CharacterClips.Plain();
        }

        return m_Animator;
    }

    /// <summary>Cross-fades to a state; a name the body has no state for leaves the pose as it is.</summary>
    public void MyCrossFade(string next)
    {
        var machine = Machine();
        if (machine.HasState(0, next))
        {
            machine.CrossFade(next, FadeShare, 0, 0);
        }
        else
        {
            ClientLog.Debug("no state " + next + " on " + Node.Path);
        }

        m_currentAnimateName = next;
    }

    public void PlayTransform(string name) => MyCrossFade(name);

    public void PlayAttackClip(string name) => MyCrossFade(name);

    public bool HasAction(string name) => Machine().HasState(0, name);

    public void PlayIdleClip()
    {
        if (Living is { } living && living.isBuilding())
        {
            return;
        }

        MyCrossFade(Living is PlayerRole player ? player.FaceKey + "Idle" : "Idle");
    }

    public void PlayDeadClip(bool aroundChangeDead)
    {
        if (Living is Monster { category: 0 } building && building.isBuilding())
        {
            return;
        }

        Guarded(DeadFailure, () =>
        {
            if (aroundChangeDead)
            {
                Machine().Play("IsDead", 0, 0);
                m_currentAnimateName = "IsDead";
            }
            else
            {
                MyCrossFade("Dead");
            }
        });
    }

    public void SetDead(bool value, bool aroundChangeDead)
    {
        if (value)
        {
            PlayDeadClip(aroundChangeDead);
        }
        else
        {
            PlayIdleClip();
        }
    }

    public void PlayRunClip()
    {
        var index = Living?.RunMotionIndex ?? 0;
        var name = Math.Abs(index).ToString(CultureInfo.InvariantCulture) + "Run";
        if (name != m_currentAnimateName)
        {
            MyCrossFade(name);
        }
    }

    public bool IsSimpleRunning() => m_currentAnimateName == "0Run";

    public void PlayEmpty() => Machine().Play("startstate", 0, 0);

    public void Playidle(string name) => Machine().Play(name, 0, 0);

    public void PlayDance() => Guarded(DeadFailure, () => Machine().Play("Show", 0, 0));

    public void PlaySkillClip(int id)
    {
        if ((Living is { } living && living.isBuilding()) || m_currentAnimateName == "SecRun")
        {
            return;
        }

        var machine = Machine();
        if (machine.LayerCount == 0)
        {
            GameConfig.GameConfigTmp += SkillFailure;
            ClientLog.Warning("fix controller error");
            var name = machine.Controller?.Name ?? CharacterClips.PlainName;
            machine.Controller = Living is PlayerRole player && name != CharacterClips.PlainName
                ? CharacterClips.ForTank(player.FaceKey)
                : CharacterClips.Plain();
            ClientLog.Info("controller loaded again from " + ControllerPath + name);
        }

        Guarded(DeadFailure, () => MyCrossFade(string.Format(CultureInfo.InvariantCulture, "Skill{0}", id)));
    }

    public void StopAnimationToEnd()
    {
    }

    public void PlaySound(int skillId)
    {
    }

    // The names the battle logic calls through the animation interface.
    public void PlayIdle() => PlayIdleClip();

    public void PlayRun() => PlayRunClip();

    public void CrossFade(string clip) => MyCrossFade(clip);

    /// <summary>Runs a state change; a failure is noted in the configuration's note and the log, and passed on.</summary>
    private static void Guarded(string note, Action play)
    {
        try
        {
            play();
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or ArgumentOutOfRangeException)
        {
            GameConfig.GameConfigTmp += note;
            ClientLog.Error(note);
            throw;
        }
    }
}
