using Morv.Client.Battle;
using Morv.Client.Battle.Objects;
using Morv.Client.Battle.Tutorial;
using Morv.Client.Core.Records;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.Core;

/// <summary>The offline tutorial's start and its movement phase: the script runs in the store, without a server.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>Name of the tutorial's private map.</summary>
    public const string TutorialMapName = "tutorial";

    /// <summary>Monster type of the movement target.</summary>
    public const byte MoveTargetType = 10;

    /// <summary>Monster type of the skill-ball marker.</summary>
    public const byte SkillMarkerType = 11;

    /// <summary>The knob of a stick hint, under its tip.</summary>
    public const string KnobPath = "jsbg/js";

    /// <summary>The skill icon in the tutorial's one slot, -1 for none.</summary>
    public sbyte TutorialSlotIcon { get; set; } = -1;

    private static ITutorialHud? Hud => TutorialHud.Current;

    private static SceneModule? Module => SceneModule.m_instance;

    /// <summary>Starts the tutorial: its map, the profile's battle values, its one class and its one skill, then the battle scene.</summary>
    public void InitTutorialMap()
    {
        var location = new Location { MapName = TutorialMapName };
        location.SetMapCols(500);
        location.MapRows = 500;

        var profile = GetSummoner();
        profile.myCareer = 0;
        profile.hp = 100;
        profile.totalHP = 100;
        profile.nextLevelExp = 100;
        profile.attackFps = 2.0f;
        profile.skillLevels = new byte[8];
        profile.Level = 14;

        KeepServerTables();
        CareerManage.instance.Careers =
        [
            new Career { Key = "base", Name = ScriptLocalization.KEY_0, AutoGun = [], Upgrade = [], Number = 1, SkillNum = 8 },
        ];

        var skills = ActiveSkillManager;
        skills.SetLength(1);
        var bullet = new LineEffectSkill
        {
            Id = 0,
            Number = 1,
            Angle = [0],
            interval = 4.5f,
            EffectType = [1],
            fireSpeed = [100],
            bulletScale = [1.0f],
        };
        skills.AddActiveSkill(bullet, 3);
        skills.AddLineEffectSkill(bullet);
        TutorialSlotIcon = -1;

        Queue(() =>
        {
            Gamestate = SceneModule.GAME_STATE_TUTORIAL;
            LoadManager.m_instance?.LoadScence(GameConfig.Scene_Game);
            Module?.InitGame(location);
        });
    }

    /// <summary>Enters the own tank at the map's origin; carrying the profile's id, it becomes the local tank.</summary>
    public void InitTutorial()
    {
        tutorial_step = -1;
        var profile = GetSummoner();
        var own = new PlayerMeta
        {
            MyCareer = 0,
            HP = 100,
            TotalHP = 100,
            LOLName = profile.lolName,
            // The profile's role has no nation of its own before a server sent one; its chosen flag is the two-letter code.
            NationCode = string.IsNullOrEmpty(profile.nationab) ? profile.NationCode : UI.Menu.StartMenu.GetNationCodeFromAB(profile.nationab),
            X = 0,
            Y = 0,
            Level = 1,
            BulletSpeed = 1.5f,
            Speed = 300,
            Camp = 1,
            Id = profile.id,
        };
        Queue(() => Module?.AddAndRemoveLiving([own], [], [], [], []));
    }

    /// <summary>The movement phase: the target enters far away; its first frame places it next to the tank.</summary>
    public void InitTutorial_Move()
    {
        tutorial_phrase = 0;
        tutorial_step = -1;
        EnterMonster(new MonsterMeta { MonsterType = MoveTargetType, Id = 0, Level = 1, X = cloudPos.X, Y = cloudPos.Y });
    }

    /// <summary>The next movement step: the target moves to its next place, or the phase ends.</summary>
    public void NextTutorialMove()
    {
        if (!isTutorial() || MonsterManager.GetLivingById(0) is not { } target || ControlPlayer is not { } tank)
        {
            return;
        }

        tutorial_step += 1;
        var step = tutorial_step;
        MyAnalytics.LogEvent(MyAnalytics.op_moveTutorial + step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var leftTip = Hud?.Tip("leftTip");
        var knob = leftTip?.Find(KnobPath);
        if (knob is not null)
        {
            knob.LocalPosition = Vector3.Zero;
        }

        var t = target.Node;
        if (step < tutorial_pos.Length)
        {
            var s = Tweening.Sequence();
            if (step == 1)
            {
                s.AppendInterval(interval);
                s.Append(t.ScaleTo(0, transTime).SetEase(Ease.InBack));
            }

            s.AppendCallback(() =>
            {
                t.LocalScale = Vector3.Zero;
                var p = tank.Node.Position;
                t.Position = new Vector3(p.X + tutorial_pos[step].X, p.Y + tutorial_pos[step].Y, p.Z);
                if (t.GetComponent<TutorialMove>() is { } mover)
                {
                    mover.wait4player = true;
                }
            });
            s.Append(t.ScaleTo(1, transTime).SetEase(Ease.OutBack));
            if (step == 0)
            {
                s.AppendInterval(interval);
                s.AppendCallback(() => Hud?.SetJoyStickActive(0, true, true));
                s.AppendInterval(interval);
                s.AppendCallback(() => leftTip?.SetActive(true));
                s.AppendInterval(interval);
                if (leftTip is not null)
                {
                    s.Append(leftTip.ScaleTo(1, transTime).SetEase(Ease.OutBack));
                }

                s.AppendInterval(transTime);
            }

            if (knob is not null)
            {
                s.Append(knob.LocalMoveTo(js_pos[step] * 30, slowTrans));
            }

            return;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_moveTutorial + "finish");
        var end = Tweening.Sequence();
        end.Append(t.ScaleTo(20, slowTrans).SetEase(Ease.InQuint));
        end.AppendInterval(interval);
        if (leftTip is not null)
        {
            end.Append(leftTip.ScaleTo(0, transTime).SetEase(Ease.InBack));
        }

        end.AppendInterval(transTime);
        end.AppendCallback(() =>
        {
            tank.AddVelocity(Vector2.Zero, true);
            Hud?.SetJoyStickActive(0, false, true);
        });
        end.AppendInterval(interval);
        end.AppendCallback(() =>
        {
            MonsterManager.RemoveById(0);
            ShowTip("TIP_POWER", InitTutorial_SkillBall);
        });
    }

    /// <summary>A banner through the HUD; without a HUD the follow-up runs at once, so the script never stalls.</summary>
    private static void ShowTip(string term, Action action)
    {
        if (Hud is { } hud)
        {
            hud.ShowTipTitle(term, action);
        }
        else
        {
            action();
        }
    }

    /// <summary>Hands an action to the main-thread queue; it runs on the next frame.</summary>
    private static void Queue(Action action)
    {
        if (GlobalManage.m_globaManage?.m_eventProcessor is { } queue)
        {
            queue.QueueEvent(action);
        }
        else
        {
            ClientLog.Error("the tutorial has no main-thread queue; an entry is lost");
        }
    }

    /// <summary>Queues the entry of a tutorial object, as the server's reports enter theirs.</summary>
    private void EnterMonster(MonsterMeta meta) => Queue(() => EnterNow([meta]));

    /// <summary>Enters monsters at once and gives the tutorial's targets their movers.</summary>
    private void EnterNow(MonsterMeta[] metas)
    {
        Module?.AddAndRemoveLiving([], metas, [], [], []);
        foreach (var meta in metas)
        {
            // Without a tank yet the entry had no walker handed out; the target still needs one.
            if (meta.MonsterType is MoveTargetType or SkillMarkerType
                && MonsterManager.GetLivingById(meta.Id) is Monster { HasSceneObject: true } entered)
            {
                TutorialSetup.Mover(entered);
            }
        }
    }
}
