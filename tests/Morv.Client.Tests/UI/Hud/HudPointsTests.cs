/*
 * Covers the two things a player picks in battle: skill points and tank upgrades. The point tests
 * set skillLevels on the tank, open the panel with ShowPoints and hold a button between
 * KeepUpgrade and StopUpgrade. The upgrade test drives Setlevel with a small career table and
 * watches when the offer opens. Waits let the panels finish opening or closing before they are
 * checked.
 */
using Morv.Client.Core.Records;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Hud;

namespace Morv.Client.Tests.UI.Hud;

/// <summary>Skill points spent on the point panel, held buttons, and the tank-upgrade offer with its keep button.</summary>
[Collection(CoreState.Name)]
public sealed class HudPointsTests
{
    [Fact]
    public void Points_light_pips_and_a_held_button_spends_one_every_fifth_of_a_second()
    {
        using var hud = new HudFixture();
        // Eight entries select the point8 panel. The first skill is at 1, so its pip 1 is lit and
        // pip 2 is not.
        hud.Tank.skillLevels = [1, 0, 0, 0, 0, 0, 0, 6];
        hud.Tank.UnallocatedSkillPoint = 3;
        hud.Hud.ShowPoints(3, true);
        hud.Wait(2.5);
        Assert.True(hud.Shown("InGamePanel/point8"));
        Assert.False(hud.Shown("InGamePanel/point4"));
        Assert.Equal("x 3", hud.Text("InGamePanel/point8/points"));
        Assert.True(hud.Shown("InGamePanel/point8/0/1"));
        Assert.False(hud.Shown("InGamePanel/point8/0/2"));
        hud.Picture("hud-points");

        var add = hud.Find("InGamePanel/point8/7/add");
        // The button is held for 0.6 seconds, time for several points, yet the skill goes from 6
        // to 7 and stops there with 2 left.
        hud.Hud.KeepUpgrade(add);
        hud.Wait(0.1);
        Assert.Equal(7, hud.Tank.skillLevels[7]);
        hud.Wait(0.5);
        Assert.Equal(2, hud.Tank.UnallocatedSkillPoint);
        hud.Hud.StopUpgrade(add);

        var first = hud.Find("InGamePanel/point8/1/add");
        hud.Hud.KeepUpgrade(first);
        // One point goes at once and the next after 0.2 seconds, so 0.3 seconds spend exactly the
        // two that remain. With none left the panel closes.
        hud.Wait(0.3);
        hud.Hud.StopUpgrade(first);
        Assert.Equal(2, hud.Tank.skillLevels[1]);
        Assert.Equal(0, hud.Tank.UnallocatedSkillPoint);
        hud.Wait(2);
        Assert.False(hud.Shown("InGamePanel/point8"));
    }

    [Fact]
    public void Four_skills_switch_to_the_small_panel()
    {
        using var hud = new HudFixture();
        hud.Tank.skillLevels = new byte[8];
        hud.Hud.ShowPoints(1, false);
        hud.Wait(2.5);
        // The length of skillLevels decides between point8 and point4, and the panel already open
        // must give way.
        hud.Tank.skillLevels = new byte[4];
        hud.Hud.ShowPoints(1, false);
        hud.Wait(2.5);
        Assert.True(hud.Shown("InGamePanel/point4"));
        Assert.False(hud.Shown("InGamePanel/point8"));
    }

    [Fact]
    public void The_upgrade_offer_returns_fifteen_levels_later_after_keep_and_a_close_restores_the_gap()
    {
        using var hud = new HudFixture();
        // Career 0 offers two tanks from level 15, which fill the slots 0 and 1 and leave slot 2
        // hidden.
        CareerManage.instance.Careers =
        [
            new Career { Key = "0", UpLevel = 1, Upgrade = [1, 2] },
            new Career { Key = "1", UpLevel = 15 },
            new Career { Key = "2", UpLevel = 15 },
        ];
        hud.Tank.faceCareer = 0;
        var face = CareerManage.instance.Careers[0];
        hud.Hud.Setlevel(16, face);
        hud.Wait(0.6);
        Assert.True(hud.Shown("InGamePanel/upTank"));
        Assert.True(hud.Shown("InGamePanel/upTank/1"));
        Assert.False(hud.Shown("InGamePanel/upTank/2"));
        Assert.DoesNotContain(hud.ShownTexts(), t => t.StartsWith("KEY_", StringComparison.Ordinal));
        hud.Picture("hud-uptank");

        // Slot 5 is the keep button. Pressed at level 16 it puts the next offer off to 16 + 15 =
        // 31, so level 30 shows nothing.
        hud.Click("InGamePanel/upTank/5");
        hud.Wait(0.6);
        Assert.False(hud.Shown("InGamePanel/upTank"));
        hud.Hud.Setlevel(30, face);
        hud.Wait(0.6);
        Assert.False(hud.Shown("InGamePanel/upTank"));
        hud.Hud.Setlevel(31, face);
        hud.Wait(0.6);
        Assert.True(hud.Shown("InGamePanel/upTank"));

        // Closing the panels drops that delay, and level 16 brings the offer back.
        hud.Hud.ClosePointAndUpTank();
        hud.Wait(0.6);
        hud.Hud.Setlevel(16, face);
        hud.Wait(0.6);
        Assert.True(hud.Shown("InGamePanel/upTank"));

        // Level 10 is under the 15 that the chosen tank needs, so the upgrade logs an error and
        // the offer stays open.
        hud.Tank.level = 10;
        hud.Hud.UpgradeTank(hud.Find("InGamePanel/upTank/0"));
        Assert.Contains(hud.Errors, e => e.Contains("null upgrade data or level illegal", StringComparison.Ordinal));
        Assert.True(hud.Shown("InGamePanel/upTank"));
    }
}
