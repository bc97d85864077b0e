using Morv.Client.Battle.Tutorial;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Core;

/// <summary>The tutorial's skill-ball phase: three balls in turn, each picked up and its skill used.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>Monster types of the three skill balls.</summary>
    public byte[] skillBallFace = [];

    /// <summary>The skill each ball gives, as its icon (= motion style): flash, rocket, firework.</summary>
    public sbyte[] skillIcons = [];

    /// <summary>The motion effect of each of those skills, -1 for none.</summary>
    public int[] motionGFXs = [];

    /// <summary>Each skill's effect seconds, also its slot's cooldown.</summary>
    public sbyte[] skillcds = [];

    /// <summary>The opponent of each skill-ball step; none where the step has none.</summary>
    public MonsterMeta?[] enemys = [];

    /// <summary>The HUD's cooldown table, handed to the HUD by the phase's start; none before.</summary>
    public static Action<float[]>? SetCoolDownTable { get; set; }

    /// <summary>The skill-ball phase: the skills and the firework volley are set up, the marker enters far away.</summary>
    public void InitTutorial_SkillBall()
    {
        tutorial_phrase = 1;
        tutorial_step = -1;
        enemys =
        [
            null,
            null,
            new MonsterMeta { MonsterType = 4, Id = ENEMY_ID, Camp = 3, Level = 30, X = cloudPos.X, Y = cloudPos.Y },
        ];
        Hud?.ShowTutorialSlot();
        skillBallFace = [32, 33, 37];
        skillIcons = [SelfSkill.SKILL_ICON_FLASH, SelfSkill.SKILL_ICON_ROCKET, SelfSkill.SKILL_ICON_FIREWORK];
        motionGFXs = [0, -1, -1];
        skillcds = [0, 5, 3];
        var skills = ActiveSkillManager;
        for (var i = 0; i < skillIcons.Length; i++)
        {
            skills.AddSelfSkill(new SelfSkill { Id = (short)i, MotionStyle = skillIcons[i], MotionGFX = motionGFXs[i], EffectType = skillcds[i] });
        }

        SetCoolDownTable?.Invoke(new float[20]);
        skills.AddLineEffectSkill(new LineEffectSkill
        {
            Id = 1,
            Number = 1,
            interval = 8,
            ActiveSkillType = 3,
            EffectType = [4, 4, 4, 4, 4],
            Angle = [0, 6, 354, 12, 348],
            fireSpeed = [50, 50, 50, 50, 50],
            bulletScale = [2, 2, 2, 2, 2],
        });
        EnterMonster(new MonsterMeta { MonsterType = SkillMarkerType, Id = AIM_ID, Level = 1, X = cloudPos.X, Y = cloudPos.Y });
    }

    /// <summary>Moves the skill phase on by <paramref name="step"/> and offers that step's ball, or ends the phase.</summary>
    public void NextTutorialSkill(int step)
    {
        Hud?.CloseMidTip();
        tutorial_step += step;
        var current = tutorial_step;
        if (current < skillBallFace.Length)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_skillTutorial + current.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var ballId = (short)(SKILLBALLID + current);
            var marker = MonsterManager.GetLivingById(AIM_ID)?.Node
                ?? throw new InvalidOperationException("the tutorial's skill marker (monster " + AIM_ID + ") is missing");
            marker.LocalScale = Vector3.Zero;
            var ball = new MonsterMeta { MonsterType = skillBallFace[current], Id = ballId, Level = 1, X = cloudPos.X, Y = cloudPos.Y };
            var s = Tweening.Sequence();
            s.AppendCallback(() => EnterMonster(ball));
            s.AppendInterval(interval);
            var ballPosition = Vector3.Zero;
            s.AppendCallback(() =>
            {
                if (MonsterManager.GetLivingById(ballId) is not { HasSceneObject: true } entered || ControlPlayer is not { } tank)
                {
                    return;
                }

                var t = (float)Time.Now;
                var p = tank.Node.Position;
                ballPosition = new Vector3(p.X + 4 * MathF.Cos(t), p.Y + 4 * MathF.Sin(t), p.Z);
                entered.Node.Position = ballPosition;
            });
            s.AppendInterval(interval);
            s.AppendCallback(() =>
            {
                marker.LocalScale = new Vector3(10, 10, 10);
                marker.Position = ballPosition;
                if (marker.GetComponent<TutorialSkill>() is { } pick)
                {
                    pick.wait4player = true;
                    pick.skillid = skillIcons[current];
                    pick.skillballId = ballId;
                }
            });
            s.Append(marker.ScaleTo(1, interval).SetEase(Ease.OutBack));
            s.AppendInterval(interval);
            s.AppendCallback(() => Hud?.SetJoyStickActive(0, true, true));
            return;
        }

        Hud?.SetJoyStickActive(0, false, true);
        MyAnalytics.LogEvent(MyAnalytics.op_skillTutorial + "finish");
        var end = Tweening.Sequence();
        end.AppendInterval(3);
        end.AppendCallback(() => ShowTip("TIP_FIRE", InitTutorial_Fire));
    }

    /// <summary>The ball was picked up: this step's opponent (if any) enters near the tank, and the marker hides.</summary>
    public void GetTutorSkill()
    {
        if (tutorial_step < 0 || tutorial_step >= enemys.Length || enemys[tutorial_step] is not { } enemy || ControlPlayer is not { } tank)
        {
            return;
        }

        Hud?.ShowMidTip();
        var knob = Hud?.Tip("midTip")?.Find(KnobPath);
        if (knob is not null)
        {
            knob.LocalPosition = Vector3.Zero;
        }

        var a = (float)(Time.Now % 145) * MathF.PI / 180;
        var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
        var p = tank.Node.Position;
        enemy.X = p.X * 100 + d.X * 400;
        enemy.Y = p.Y * 100 + d.Y * 400;
        Queue(() =>
        {
            EnterNow([enemy]);
            knob?.LocalMoveTo(d * 25, 0.5f);
        });
        if (MonsterManager.GetLivingById(AIM_ID)?.Node is { } marker)
        {
            marker.LocalScale = Vector3.Zero;
        }
    }
}
