using System.Numerics;
using Morv.Client.Battle;
using Morv.Client.Battle.Controls;
using Morv.Client.Battle.Objects;
using Morv.Client.Battle.Tutorial;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Client.Tests.UI;
using Morv.Client.UI.Hud;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Root;
using Morv.Engine.Drawing;
using Morv.Engine.Input;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.Battle.Tutorial;

/// <summary>
/// A new player's tutorial in the whole client: from the menu's tutorial button through the real HUD, played by keys,
/// the mouse and the HUD's buttons alone, and back to the menu.
/// </summary>
[Collection(CoreState.Name)]
public sealed class TutorialMenuJourneyTests
{
    private const string Hud = TUIManage.PANEL_INGAME;

    [Fact]
    public async Task A_new_player_plays_the_tutorial_from_the_menu_through_the_hud_a_missed_firework_included()
    {
        await using var journey = MenuJourney.Start();
        BattlePresentation.Install();
        journey.Click("StartMenu/register/guest");
        journey.Type("nickname/nickName", "Rookie");
        journey.Click("nickname/start");
        journey.Click("StartMenu/tutorial/start");
        var store = journey.Store;
        journey.Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game && store.ControlPlayer is { HasSceneObject: true }
            && store.PlayerManager.Count > 0, "the tutorial's battle");
        var panel = journey.Find(Hud).Require<TInGamePanel>();
        Assert.Same(store.ControlPlayer, HudServices.Controls);
        Assert.False(panel.IsStickShown(1));
        // The tank carries the flag the player chose, not the table's first.
        Assert.Equal(StartMenu.GetNationCodeFromAB(store.Summoner.nationab), Tank(journey).NationCode);
        Assert.NotEqual(0, Tank(journey).NationCode);

        // Driving: the tip beside the movement stick names the keys; two arrivals end the phase.
        journey.Until(() => store.tutorial_phrase == 0 && store.tutorial_step == 0 && panel.IsStickShown(0), "the first target");
        Assert.Equal(ScriptLocalization.Get("TUTORIAL_TIP_MOVE"), journey.Find(Hud + "/tips/leftTip/text").Require<Label>().Text);
        journey.Picture("tutorial-01-drive");
        Vector3 Target() => store.MonsterManager.GetLivingById(0)!.Node.Position;
        DriveTo(journey, Target, () => store.tutorial_step == 1, "the first target");
        journey.Until(() => store.MonsterManager.GetLivingById(0)?.Node.GetComponent<TutorialMove>() is { wait4player: true }, "the second target");
        DriveTo(journey, Target, () => store.tutorial_step == 2, "the second target");
        journey.Until(() => store.tutorial_phrase == 1, "the skill phase");

        // Skill balls: the slot offer is opened and confirmed on the HUD; each ball's skill goes from its key.
        // Enter opens the offer and then confirms it, as the hint says.
        journey.Until(() => journey.IsPressable(Hud + "/slot/addslot"), "the add-slot button");
        journey.Host.PressKey(Key.Enter);
        journey.Until(() => journey.IsPressable(Hud + "/cell/frame/onecell"), "the slot offer");
        journey.Host.PressKey(Key.Enter);
        journey.Until(() => store.tutorial_step == 0, "the first skill step");
        PickUpBall(journey, SelfSkill.SKILL_ICON_FLASH);
        var before = Tank(journey).Node.Position;
        CastAt(journey, before + new Vector3(3, 0, 0));
        journey.Until(() => (Tank(journey).Node.Position - before).Length() > 3.5f, "the flash");
        journey.Until(() => store.tutorial_step == 1, "the rocket ball");

        PickUpBall(journey, SelfSkill.SKILL_ICON_ROCKET);
        CastAt(journey, Tank(journey).Node.Position + new Vector3(0, 3, 0));
        journey.Until(() => Tank(journey).Node.Find("effects")?.Children.Any(c => c.Name.StartsWith("ENCLOSE3", StringComparison.Ordinal) && c.ActiveSelf) == true
            || Tank(journey).speed == 4, "the rocket's boost");
        journey.Until(() => store.tutorial_step == 2, "the firework ball");

        // The firework sent away from the opponent misses: the opponent is taken away and the same ball comes again.
        PickUpBall(journey, SelfSkill.SKILL_ICON_FIREWORK);
        journey.Until(() => store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID) is { dead: false }, "the opponent");
        var enemy = store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID)!;
        CastAt(journey, Tank(journey).Node.Position - (enemy.Node.Position - Tank(journey).Node.Position));
        journey.Until(() => enemy.dead, "the missed opponent to go");
        journey.Wait(0.5);
        Assert.Equal((1, 2), (store.tutorial_phrase, store.tutorial_step));

        PickUpBall(journey, SelfSkill.SKILL_ICON_FIREWORK);
        journey.Until(() => store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID) is { dead: false }, "the opponent again");
        enemy = store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID)!;
        CastAt(journey, enemy.Node.Position);
        journey.Until(() => enemy.dead, "the opponent hit");
        journey.Until(() => store.tutorial_phrase == 2, "the fire phase");

        // Firing: the held left button shoots while the fire stick is shown; then the auto button aims for the player.
        for (var step = 0; step <= 2; step++)
        {
            journey.Until(() => store.tutorial_step == step && store.MonsterManager.Count > 0 && panel.IsStickShown(1), "fire step " + step);
            ShootTargets(journey, step);
        }

        journey.Until(() => store.tutorial_step == 3 && store.MonsterManager.Count > 0, "the ring of targets");
        journey.Click(Hud + "/auto");
        Assert.Equal(PlayControl.AUTO_AIM, Tank(journey).m_autoSetting);
        journey.Until(() => store.tutorial_step == 4, "the ring shot down by auto-aim");

        // The opponents of steps 4 and 5 take the firework; the last one throws out its balls.
        for (var step = 4; step <= 5; step++)
        {
            journey.Until(() => store.tutorial_step == step && store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID) is { dead: false }
                && panel.slotIcons.Contains(SelfSkill.SKILL_ICON_FIREWORK), "fire step " + step);
            enemy = store.MonsterManager.GetLivingById(DataEnvironment.ENEMY_ID)!;
            journey.Wait(0.3);
            CastAt(journey, enemy.Node.Position);
            journey.Until(() => enemy.dead, "the opponent of step " + step);
            if (step == 5)
            {
                Assert.Equal(5, store.MonsterManager.GetList().Count(m => m.id is >= 32 and <= 36));
            }

            journey.Until(() => store.tutorial_step == step + 1, "the step after " + step);
        }

        // The end card goes back to the menu by itself; the tutorial is then over.
        journey.Until(() => journey.Find(TUIManage.CLOSE + "/tutorial").ActiveInHierarchy, "the tutorial's end card");
        journey.Wait(1.5);
        journey.Picture("tutorial-02-end");
        journey.Until(() => Runtime.Current.Scenes.Active.Name == GameConfig.Scene_LoginScence && store.Gamestate == SceneModule.GAME_STATE_CLOSE,
            "the menu again");
        Assert.Null(HudServices.Controls);
        Assert.Empty(journey.ErrorsBut());
    }

    private static PlayControl Tank(MenuJourney journey) => journey.Store.ControlPlayer ?? throw new InvalidOperationException("no local tank");

    private static Vector2 PixelOf(Vector3 world) =>
        Camera.Main!.WorldToScreenPoint(world) is var p ? new Vector2(p.X, p.Y) : default;

    /// <summary>Holds W A S D towards a moving goal until the condition holds.</summary>
    private static void DriveTo(MenuJourney journey, Func<Vector3> goal, Func<bool> done, string what)
    {
        var held = new HashSet<Key>();
        for (var i = 0; i < 1500 && !done(); i++)
        {
            var d = goal() - Tank(journey).Node.Position;
            var want = new HashSet<Key>();
            if (Math.Abs(d.X) > 0.2f)
            {
                want.Add(d.X > 0 ? Key.D : Key.A);
            }

            if (Math.Abs(d.Y) > 0.2f)
            {
                want.Add(d.Y > 0 ? Key.W : Key.S);
            }

            foreach (var k in held.Except(want).ToList())
            {
                journey.Host.KeyUp(k);
                held.Remove(k);
            }

            foreach (var k in want.Except(held).ToList())
            {
                journey.Host.KeyDown(k);
                held.Add(k);
            }

            journey.Frame();
        }

        foreach (var k in held)
        {
            journey.Host.KeyUp(k);
        }

        journey.Frame();
        Assert.True(done(), what + " was not reached; the tank is at " + Tank(journey).Node.Position + ", the goal at " + goal());
    }

    /// <summary>Drives onto the skill marker once it waits, until the ball's skill shows in the HUD's first slot.</summary>
    private static void PickUpBall(MenuJourney journey, sbyte icon)
    {
        var store = journey.Store;
        journey.Until(() => store.MonsterManager.GetLivingById(DataEnvironment.AIM_ID)?.Node.GetComponent<TutorialSkill>() is { wait4player: true, skillid: var s }
            && s == icon, "the skill ball " + icon);
        var panel = journey.Find(Hud).Require<TInGamePanel>();
        DriveTo(journey, () => store.MonsterManager.GetLivingById(DataEnvironment.AIM_ID)!.Node.Position,
            () => panel.slotIcons.Count > 0 && panel.slotIcons[0] == icon, "the skill ball " + icon);
    }

    /// <summary>Points the cursor at a world point and presses the first slot's key.</summary>
    private static void CastAt(MenuJourney journey, Vector3 world)
    {
        journey.Host.Hover(PixelOf(world));
        journey.Frame();
        journey.Host.PressKey(Key.Digit1);
        journey.Frame();
    }

    /// <summary>Holds the left button on the nearest live target, following it, until the fire step moves on.</summary>
    private static void ShootTargets(MenuJourney journey, int step)
    {
        var store = journey.Store;
        for (var i = 0; i < 3000 && store.tutorial_step == step; i++)
        {
            var live = store.MonsterManager.GetList().Where(m => !m.dead && m.HasSceneObject).ToList();
            if (live.Count == 0)
            {
                journey.Frame();
                continue;
            }

            var target = live.OrderBy(m => (m.Node.Position - Tank(journey).Node.Position).Length()).First();
            var at = PixelOf(target.Node.Position);
            Assert.False(Runtime.Current.Ui.IsOverUi(at), "the target lies under the HUD");
            journey.Host.PointerDown(at);
            for (var f = 0; f < 240 && !target.dead && store.tutorial_step == step; f++)
            {
                journey.Host.PointerMove(PixelOf(target.Node.Position));
                journey.Frame();
            }

            journey.Host.PointerUp(at);
            journey.Frame();
        }

        Assert.NotEqual(step, store.tutorial_step);
    }
}
