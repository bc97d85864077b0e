using Morv.Client.Battle;
using Morv.Client.Battle.Effects;
using Morv.Client.Battle.Objects;
using Morv.Client.Battle.Tutorial;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Core;

/// <summary>The tutorial's own answers: a used skill plays here and moves the script on, and the last opponent throws balls.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>Tween id of a skill answer's sequence.</summary>
    public const string ServerFireSequenceId = "serverfire";

    /// <summary>Seconds between the firework's volleys.</summary>
    public const float VolleySeconds = 0.5f;

    /// <summary>
    /// Advance of the skill step after a ball whose step has no opponent: 1, so that all three balls (flash,
    /// rocket, firework) are offered in turn.
    /// </summary>
    public const int NoOpponentAdvance = 1;

    /// <summary>The enclose effect of the rocket's boost.</summary>
    public const int RocketEnclose = 3;

    /// <summary>Shows or hides an enclose effect around an object; provided by the objects' attached effects.</summary>
    public static Action<LivingObject, int, bool>? EncloseEffectChanged { get; set; }

    private Career[]? m_careersBeforeTutorial;
    private ActiveSkillManager? m_skillsBeforeTutorial;
    private bool m_dataLoadedBeforeTutorial;

    /// <summary>Keeps the server's class and skill tables aside while the tutorial's stand in for them.</summary>
    private void KeepServerTables()
    {
        m_careersBeforeTutorial ??= CareerManage.instance.Careers;
        if (m_skillsBeforeTutorial is null)
        {
            m_skillsBeforeTutorial = ActiveSkillManager;
            m_dataLoadedBeforeTutorial = gameDataLoaded;
        }

        ActiveSkillManager = new ActiveSkillManager();
    }

    /// <summary>Plays a skill that the player used in the tutorial, then the step that follows it.</summary>
    public void ServerFire(LivingObject caster, ActiveSkill skill, bool manualControl)
    {
        if (skill.MotionGFX >= 0)
        {
            ResourceManager.m_instance?.InitEffectObj("MOTIONGFX" + skill.MotionGFX.ToString(System.Globalization.CultureInfo.InvariantCulture),
                caster.Node.Position, Vector3.Zero, null);
        }

        var s = Tweening.Sequence().SetId(ServerFireSequenceId);
        switch (skill.MotionStyle)
        {
            case SelfSkill.SKILL_ICON_FIREWORK:
                if (ActiveSkillManager.GetLineEffectSkill(1) is { } volley)
                {
                    if (ControlPlayer is { m_autoSetting: PlayControl.AUTO_AIM } own && !manualControl)
                    {
                        own.SwitchAutoFireTarget(volley.interval, false, true);
                    }

                    var direction = caster.Direction;
                    for (var i = 0; i < 5; i++)
                    {
                        s.AppendCallback(() =>
                        {
                            if (caster.HasSceneObject)
                            {
                                caster.m_action?.PlayAnimationAndEffect(volley, caster.Node.Position, direction, "autoAttack", caster);
                            }
                        });
                        s.AppendInterval(VolleySeconds);
                    }
                }

                break;
            case SelfSkill.SKILL_ICON_ROCKET:
                EncloseEffectChanged?.Invoke(caster, RocketEnclose, true);
                Hud?.SetJoyStickActive(0, true, true);
                caster.SetSpeed(4);
                s.AppendInterval(skill.EffectType);
                s.AppendCallback(() =>
                {
                    EncloseEffectChanged?.Invoke(caster, RocketEnclose, false);
                    caster.SetSpeed(3);
                });
                break;
            case SelfSkill.SKILL_ICON_FLASH:
                var d = caster.Direction * MathF.PI / 180;
                var p = caster.Node.Position;
                var x = (short)Math.Clamp((int)(p.X * 100 + SelfSkill.FLASH_RANGE * MathF.Cos(d)), short.MinValue, short.MaxValue);
                var y = (short)Math.Clamp((int)(p.Y * 100 + SelfSkill.FLASH_RANGE * MathF.Sin(d)), short.MinValue, short.MaxValue);
                var classType = (byte)caster.GetClassType();
                var id = caster.id;
                Queue(() => Module?.Handle_SET_POSITION_REQ(classType, id, 0, x, y));
                break;
        }

        // A follow-up answers the step it was cast in; when that step has moved on meanwhile (its targets all died
        // to a bullet), a second advance would skip the next step unseen.
        var castPhase = tutorial_phrase;
        var castStep = tutorial_step;
        bool StepMoved() => tutorial_phrase != castPhase || tutorial_step != castStep;
        if (tutorial_phrase == 2 && tutorial_step > 3)
        {
            s.AppendCallback(() =>
            {
                if (StepMoved())
                {
                    return;
                }

                if (MonsterManager.GetLivingById(ENEMY_ID) is not { dead: false } enemy)
                {
                    NextTutorialFire(true);
                    return;
                }

                enemy.SetDead(true, false);
                NextTutorialFire(false);
            });
        }
        else if (tutorial_phrase == 1)
        {
            s.AppendInterval(skill.EffectType > 0 ? 2 : 3);
            s.AppendCallback(() =>
            {
                if (StepMoved())
                {
                    return;
                }

                if (tutorial_step < 0 || tutorial_step >= enemys.Length || enemys[tutorial_step] is null)
                {
                    NextTutorialSkill(NoOpponentAdvance);
                    return;
                }

                if (MonsterManager.GetLivingById(ENEMY_ID) is not { dead: false } enemy)
                {
                    NextTutorialSkill(1);
                    return;
                }

                enemy.SetDead(true, false);
                NextTutorialSkill(0);
            });
        }

        s.InsertCallback(1, () => Hud?.CloseSkillDesc());
    }

    /// <summary>The hit step-5 opponent throws five balls out towards points of the ring.</summary>
    public void TutorialFireBalls()
    {
        if (ControlPlayer is not { } tank || food.Length < 6 || food[5].Length == 0)
        {
            return;
        }

        var p3 = tank.Node.Position;
        var p = new Vector2(p3.X, p3.Y);
        var b = food[5][0];
        (byte Type, int Ring, float Factor)[] balls = [(32, 15, 1.5f), (33, 3, 2), (34, 7, 2.5f), (35, 10, 1.5f), (36, 12, 2.5f)];
        var metas = balls.Select(ball => new MonsterMeta
        {
            MonsterType = ball.Type,
            Id = ball.Type,
            X = b.X,
            Y = b.Y,
            v = (round[ball.Ring] / 100 - p) * ball.Factor,
        }).ToArray();
        Module?.AddAndRemoveLiving([], metas, [], [], []);
    }

    /// <summary>A skill slot used in the tutorial: the slot's skill is answered here instead of by a request.</summary>
    public void TutorialSlotCast(PlayControl tank, short slot, bool manualControl)
    {
        var icon = TutorialHudIcon(slot);
        if (icon < 0 || ActiveSkillManager.GetSelfSkillWithIcon((sbyte)icon) is not { } skill)
        {
            return;
        }

        ServerFire(tank, skill, manualControl);
    }

    private int TutorialHudIcon(short slot) =>
        Morv.Client.Battle.Controls.ControlScreens.Current?.GetSlotIcon(slot) is { } shown and >= 0 ? shown
        : slot == 0 ? TutorialSlotIcon : -1;

    /// <summary>Takes away the tutorial's class and skill tables; the next battle asks the server for its own.</summary>
    public void ForgetTutorialTables()
    {
        CareerManage.instance.Careers = m_careersBeforeTutorial ?? [];
        ActiveSkillManager = m_skillsBeforeTutorial ?? new ActiveSkillManager();
        gameDataLoaded = m_skillsBeforeTutorial is not null && m_dataLoadedBeforeTutorial;
        m_careersBeforeTutorial = null;
        m_skillsBeforeTutorial = null;
        TutorialSlotIcon = -1;
        tutorial_phrase = 0;
        tutorial_step = -1;
    }
}
