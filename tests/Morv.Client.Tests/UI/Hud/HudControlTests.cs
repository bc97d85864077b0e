/*
 * Tests the controls of the battle HUD: the auto and aim buttons, the sticks, the settings drawer,
 * the banners and the tutorial hints. A HudFixture builds the HUD for a mode, level and screen
 * size. Clicks, held fingers and direct calls go in, and Shown, Text and the static Settings.Store
 * tell what came out. Presses normally reach the fixture's recording Controls; one test attaches
 * the real tank in their place.
 */
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Hud;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.UI.Hud;

/// <summary>The auto-fire button, the board's settings drawer, the stick type, the banners and the team-join message.</summary>
[Collection(CoreState.Name)]
public sealed class HudControlTests
{
    [Fact]
    public void The_auto_button_steps_none_fire_spin_aim_and_back()
    {
        using var hud = new HudFixture();
        Assert.Equal(TInGamePanel.AUTO_NONE, hud.Controls.AutoSetting);
        Assert.Equal("AUTO", hud.Text("InGamePanel/auto/label"));
        Assert.True(hud.Shown("InGamePanel/auto/label"), "the button is named while no mode is on");
        var seen = new List<int>();
        // Four clicks for three modes and none: the last one has to lead back to the start, which
        // gives 1, 2, 3, 0.
        for (var i = 0; i < 4; i++)
        {
            hud.Click("InGamePanel/auto");
            seen.Add(hud.Controls.AutoSetting);
            // The caption gives way to the mode's icon, and comes back with mode none.
            Assert.Equal(hud.Controls.AutoSetting == TInGamePanel.AUTO_NONE, hud.Shown("InGamePanel/auto/label"));
            if (hud.Controls.AutoSetting == TInGamePanel.AUTO_AIM)
            {
                Assert.True(hud.Shown("InGamePanel/auto/aim"));
                hud.Picture("hud-auto-aim");
            }
        }

        Assert.Equal([1, 2, 3, 0], seen);
        Assert.Contains("spin", hud.Controls.Calls);
    }

    /// <summary>
    /// The radar is visible in both cases. With aim time left, here 60000, it is opaque and turns;
    /// with 0 it is dimmed to alpha 100 and stands still.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 255)]
    public void The_fire_stick_radar_is_lit_and_turns_only_with_aim_assist(bool assist, byte alpha)
    {
        using var hud = new HudFixture();
        hud.Store.Summoner.aimTme = assist ? 60000 : 0;
        hud.Hud.DisplayRadarInFireControl(true);
        var radar = hud.Find("InGamePanel/right/bg/aim/radar");
        Assert.True(radar.ActiveInHierarchy);
        Assert.Equal(alpha, radar.Require<Morv.Engine.Widgets.Image>().Color.Alpha);
        // Half a second gives the radar time to turn, so an angle of 0 afterwards means that it
        // does not move.
        hud.Wait(0.5);
        Assert.Equal(assist, radar.LocalEulerAngles.Z != 0);
        hud.Picture(assist ? "hud-aim-radar-on" : "hud-aim-radar-off");

        hud.Hud.DisplayRadarInFireControl(false);
        Assert.False(radar.ActiveInHierarchy);
    }

    [Fact]
    public void The_hud_buttons_and_sticks_act_on_the_real_local_tank()
    {
        using var hud = new HudFixture();
        var tank = hud.Tank;
        // From here on the HUD drives this tank, so the two clicks below take it from none through
        // fire to spin.
        tank.AttachToHud();
        hud.Click("InGamePanel/auto");
        hud.Click("InGamePanel/auto");
        Assert.Equal(TInGamePanel.AUTO_SPIN, tank.m_autoSetting);
        Assert.InRange(tank.SpinStartTime, 0.01f, (float)Time.Now);
        hud.Hud.SplitFireOn();
        Assert.True(tank.m_isFiring);
        hud.Hud.CloseFireBtn();
        Assert.False(tank.m_isFiring);

        // A finger held on the fire stick: switching it off without a reset keeps the tank firing; with one, it lets go.
        Runtime.Current.Ui.Layout();
        var stick = hud.Find("InGamePanel/right").Require<Morv.Engine.Widgets.Widget>().PixelBounds;
        // 20 pixels right of the middle, so that the held finger pulls the stick to one side.
        var centre = new System.Numerics.Vector2(stick.MidX + 20, stick.MidY);
        hud.Host.PointerDown(centre);
        hud.Host.Step();
        Assert.True(tank.m_isFiring);
        Assert.True(hud.Hud.IsStickShown(1));
        hud.Hud.SetJoyStickActive(1, false, false);
        Assert.True(tank.m_isFiring);
        Assert.False(hud.Hud.IsStickShown(1));
        // The stick is switched on again and the finger lifted and put down anew, so that the
        // second case starts from a held, firing stick just like the first.
        hud.Hud.SetJoyStickActive(1, true, false);
        hud.Host.PointerUp(centre);
        hud.Host.Step();
        hud.Host.PointerDown(centre);
        hud.Host.Step();
        Assert.True(tank.m_isFiring);
        hud.Hud.SetJoyStickActive(1, false, true);
        Assert.False(tank.m_isFiring);
        hud.Host.PointerUp(centre);
        hud.Host.Step();
        Assert.Empty(hud.Errors);
    }

    [Fact]
    public void The_drawer_takes_the_board_place_and_keeps_the_stick_type()
    {
        using var hud = new HudFixture();
        hud.Click("InGamePanel/zoom");
        hud.Host.Step();
        Assert.True(hud.Shown("InGamePanel/zoom/panel"));
        // The drawer and the board share one place: opening the first hides the second, and
        // closing it brings the board back.
        Assert.False(hud.Shown("InGamePanel/boards/board10"));
        hud.Picture("hud-settings");

        // The switch wears the knob of the stick in use, and the two knobs differ, so that each press shows.
        SkiaSharp.SKColor Face() => hud.Find("InGamePanel/zoom/panel/control/handle").Require<Morv.Engine.Widgets.Image>().Color;
        var fixedFace = Face();
        hud.Click("InGamePanel/zoom/panel/control");
        // One press changes the store, the saved setting and the visible stick together: 1 stands
        // for the floating stick, "left2", and 0 for the fixed one, "left".
        Assert.True(hud.Store.floatContro);
        Assert.Equal(1, Settings.Store.GetInt(GameConfig.PP_CONTROL));
        Assert.True(hud.Shown("InGamePanel/left2"));
        Assert.False(hud.Shown("InGamePanel/left"));
        Assert.NotEqual(fixedFace, Face());
        hud.Click("InGamePanel/zoom/panel/control");
        Assert.Equal(0, Settings.Store.GetInt(GameConfig.PP_CONTROL));
        Assert.True(hud.Shown("InGamePanel/left"));
        Assert.Equal(fixedFace, Face());

        // The starting value is not taken for granted: the press must turn it round, and the saved
        // 1 or 0 must match the new state.
        var lighting = hud.Store.lighting;
        hud.Click("InGamePanel/zoom/panel/light");
        Assert.Equal(!lighting, hud.Store.lighting);
        Assert.Equal(lighting ? 0 : 1, Settings.Store.GetInt(GameConfig.PP_LIGHT));

        hud.Click("InGamePanel/zoom");
        Assert.True(hud.Shown("InGamePanel/boards/board10"));
        Assert.False(hud.Shown("InGamePanel/zoom/panel"));
        hud.Hud.ZoomRank(true);
        Assert.True(hud.Shown("InGamePanel/boards/board10/board"));
    }

    [Fact]
    public void A_room_has_no_board_and_no_drawer()
    {
        using var hud = new HudFixture(GameConfig.MODE_CODE_LOT);
        Assert.Null(hud.Hud.board);
        Assert.False(hud.Shown("InGamePanel/zoom"));
    }

    [Fact]
    public void A_banner_runs_its_action_once_and_the_team_message_hides_itself()
    {
        using var hud = new HudFixture();
        var runs = 0;
        // The banner is given a term and shows that term's text. After 4 s in all it is gone, and
        // its action has run once.
        hud.Hud.ShowTipTitle("TIP_MOVE", () => runs++);
        hud.Wait(1);
        Assert.Equal("Drag here to move", hud.Text("InGamePanel/tip"));
        hud.Picture("hud-tip");
        hud.Wait(3);
        Assert.Equal(1, runs);
        Assert.False(hud.Shown("InGamePanel/tipbg"));

        // The name holds a format placeholder and a tag. Used as a format string or as markup it
        // would fail or change, but it must appear as typed.
        hud.Hud.ShowInGameMsg("{0}<b>Ottar");
        hud.Wait(0.5);
        Assert.Equal("{0}<b>Ottar joined your team!", hud.Text("InGamePanel/msg/frame/txt"));
        hud.Picture("hud-team-join");
        hud.Wait(3.5);
        Assert.False(hud.Shown("InGamePanel/msg"));
    }

    [Theory]
    [InlineData("InGamePanel/auto", false)]
    [InlineData("InGamePanel/slot/addslot", true)]
    [InlineData("InGamePanel/slot/skill0", true)]
    public void The_tutorial_hand_points_at_a_button_from_beside_it_not_over_its_label(string button, bool upright)
    {
        using var hud = new HudFixture(level: 3);
        hud.Store.needTutorial = true;
        hud.Hud.UpdateSlot([3, 0]);
        hud.Host.Step();
        hud.Hud.ShowHand(hud.Find(button + "/hand"), SkiaSharp.SKColors.White, upright);
        hud.Host.Step();
        Runtime.Current.Ui.Layout();
        var hand = hud.Find(button + "/hand/hand").Require<Morv.Engine.Widgets.Widget>().PixelBounds;
        var face = hud.Find(button).Require<Morv.Engine.Widgets.Widget>().PixelBounds;
        Assert.True(hud.Shown(button + "/hand/hand"));
        // Intersect gives an empty rectangle when the two are apart. An overlap of up to one pixel
        // in width or height is let through as mere touching of the edges.
        var both = SkiaSharp.SKRect.Intersect(hand, face);
        Assert.True(both.Width <= 1 || both.Height <= 1, $"the hand {hand} covers {button} {face}");
        // The picture is named after the last part of the path: "InGamePanel/slot/addslot" gives
        // "hud-hand-addslot".
        hud.Picture("hud-hand-" + button[(button.LastIndexOf('/') + 1)..]);
    }

    /// <summary>
    /// The same height in three shapes, 16:9, 4:3 and 21:9, because the tip and its button move
    /// with the width of the screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_tutorial_auto_tip_stands_beside_its_button_clear_of_the_tank(int width, int height)
    {
        using var hud = new HudFixture(width: width, height: height);
        // The tip and the button are switched on by hand, so that their places can be measured
        // without playing the tutorial.
        hud.Find("InGamePanel/tips").SetActive(true);
        hud.Find("InGamePanel/tips/autoTip").SetActive(true);
        hud.Find("InGamePanel/auto").SetActive(true);
        Runtime.Current.Ui.Layout();
        SkiaSharp.SKRect Bounds(string path) => hud.Find(path).Require<Morv.Engine.Widgets.Widget>().PixelBounds;
        var tip = Bounds("InGamePanel/tips/autoTip");
        var button = Bounds("InGamePanel/auto");
        var screen = Bounds("InGamePanel");
        // The local tank is drawn in the middle of the screen, so that point must stay clear of
        // the tip.
        Assert.False(tip.Contains(screen.MidX, screen.MidY), $"the auto tip {tip} covers the tank in the middle of {screen}");
        Assert.False(tip.IntersectsWith(button), $"the auto tip {tip} covers the auto button {button}");
        Assert.True(screen.Contains(tip), $"the auto tip {tip} runs off the screen {screen}");
        // The button's middle lies within the tip's width. As the two do not overlap, the tip must
        // stand above or below the button.
        Assert.InRange(button.MidX, tip.Left, tip.Right);
    }
}
