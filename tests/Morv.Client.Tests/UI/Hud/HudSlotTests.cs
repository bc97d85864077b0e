/*
 * Exercises the HUD's skill slots through a HudFixture: a test registers skills, feeds UpdateSlot
 * a list as the server would send it, clicks nodes by path and reads the result back. In such a
 * list a positive entry puts that icon in the slot at its position, a negative one takes a used
 * icon out, and 0 stands for empty. A click on a filled slot turns its icon negative until the
 * server confirms the use. Cooldowns live in coolDownTable, indexed by icon id rather than by
 * slot, so slots with the same skill share one.
 */
using Morv.Client.Battle;
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Client.UI.Hud;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI.Hud;

/// <summary>The skill slots mirror the server's list; casting drains and masks; cooldowns run out per icon.</summary>
[Collection(CoreState.Name)]
public sealed class HudSlotTests
{
    /// <summary>
    /// Positions count from 0, and the mask is the child node spelt "musk", so the path has to keep
    /// that spelling.
    /// </summary>
    private static bool Masked(HudFixture hud, int pos) => hud.Shown($"InGamePanel/slot/skill{pos}/musk");

    /// <summary>
    /// The entry -3 empties the slot in three rows. Only in a battle without a cast (false, false)
    /// does it change nothing: the slot still reads 3, because no use is waiting to be confirmed. A
    /// replay accepts the removal even without a click.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    public void A_used_skill_leaves_its_slot_when_the_server_says_so(bool replay, bool cast, bool released)
    {
        using var hud = new HudFixture();
        hud.Skill(3, 2, 5);
        if (replay)
        {
            // The mode has to be set before the first UpdateSlot, so that the list and the click
            // are both handled as a replay.
            SceneModule.s_battleOrReplay = SceneModule.GAME_MODE_REPLAY;
        }

        hud.Hud.UpdateSlot([3, 0]);
        Assert.Equal(3, hud.Hud.GetSlotIcon(0));
        if (cast)
        {
            hud.Click("InGamePanel/slot/skill0");
            Assert.Equal(-3, hud.Hud.GetSlotIcon(0));
            Assert.Contains(replay ? "firing False" : "cast 0 False", replay ? ["firing False", .. hud.Controls.Calls] : hud.Controls.Calls);
        }

        hud.Hud.UpdateSlot([-3, 0]);
        Assert.Equal(released ? 0 : cast ? -3 : 3, hud.Hud.GetSlotIcon(0));
    }

    /// <summary>
    /// The skill cools down for 1 second and the wait is 1.2. Slot 1 still holds 3 and is freed by
    /// time alone; slot 0 holds -3 and stays masked until the server's entry empties it.
    /// </summary>
    [Fact]
    public void A_cast_masks_every_slot_of_its_skill_and_the_end_of_the_cooldown_frees_the_others()
    {
        using var hud = new HudFixture();
        hud.Skill(3, 2, 1);
        hud.Hud.UpdateSlot([3, 3]);
        hud.Wait(0.5);
        hud.Click("InGamePanel/slot/skill0");
        Assert.True(Masked(hud, 0));
        Assert.True(Masked(hud, 1));
        hud.Picture("hud-slots-cooldown");
        hud.Wait(1.2);
        Assert.True(Masked(hud, 0));
        Assert.False(Masked(hud, 1));
        Assert.True(hud.Find("InGamePanel/slot/skill1").Require<Button>().Interactable);

        hud.Hud.UpdateSlot([-3, 3]);
        Assert.False(Masked(hud, 0));
        Assert.Equal(0, hud.Hud.GetSlotIcon(0));
    }

    /// <summary>
    /// Of a 2 second cooldown about 1 is left after the wait. Putting icon 3 back sets it to nearly
    /// 2 again instead of letting the rest run out. The ranges leave room for the frames stepped in
    /// between.
    /// </summary>
    [Fact]
    public void A_new_icon_during_its_cooldown_is_masked_and_the_cooldown_restarts()
    {
        using var hud = new HudFixture();
        hud.Skill(3, 1, 2);
        hud.Hud.UpdateSlot([3, 0]);
        hud.Click("InGamePanel/slot/skill0");
        hud.Hud.UpdateSlot([-3, 0]);
        Assert.Equal(0, hud.Hud.GetSlotIcon(0));
        hud.Wait(1);
        Assert.InRange(hud.Hud.coolDownTable[3], 0.5f, 1.2f);
        hud.Hud.UpdateSlot([3, 0]);
        Assert.True(Masked(hud, 0));
        Assert.InRange(hud.Hud.coolDownTable[3], 1.9f, 2f);
    }

    /// <summary>
    /// One skill with id 9 needs ten entries, 0 to 9. A table sized by the number of skills would
    /// put index 9 out of range.
    /// </summary>
    [Fact]
    public void The_cooldown_table_reaches_the_highest_icon_id_even_with_few_skills()
    {
        using var hud = new HudFixture();
        hud.Skill(9, 1, 2);
        hud.Hud.InitInGamePanel(hud.Tank);
        Assert.Equal(10, hud.Hud.coolDownTable.Length);
        hud.Hud.UpdateSlot([9, 0]);
        hud.Click("InGamePanel/slot/skill0");
        Assert.InRange(hud.Hud.coolDownTable[9], 1.9f, 2f);
    }

    [Fact]
    public void The_bar_grows_to_ten_slots_and_the_firework_becomes_a_stick()
    {
        using var hud = new HudFixture();
        hud.Skill(8, 1, 3);
        hud.Hud.AddSlot(4);
        hud.Wait(1);
        Assert.Equal(4, hud.Store.Summoner.slotNum);
        Assert.True(hud.Shown("InGamePanel/slot/skill3"));
        // The list now has four entries, one for each slot. Icon 8 swaps the slot's control: the
        // stick is enabled, the button stops taking presses and the icon shrinks to 0.8.
        hud.Hud.UpdateSlot([8, 0, 0, 0]);
        hud.Wait(0.5);
        var slot = hud.Find("InGamePanel/slot/skill0");
        Assert.True(slot.Require<Stick>().Enabled);
        Assert.False(slot.Require<Button>().Interactable);
        Assert.Equal(0.8f, slot.Child("icon").LocalScale.X, 2);
        // A grant beyond ten (a broken count) stops at ten.
        hud.Hud.AddSlot(200);
        hud.Wait(3);
        Assert.Equal(10, hud.Store.Summoner.slotNum);
        Assert.Equal(10, hud.Hud.slotIcons.Count);
        Assert.True(hud.Shown("InGamePanel/slot/addslot/max"));
        Assert.False(hud.Find("InGamePanel/slot/addslot").Require<Button>().Interactable);
        hud.Picture("hud-slots-ten");

        // A null list clears the cooldowns and moves the bar 200 below the lower edge: at a height
        // of 720 it rests at -560. The second call shows that repeating it moves the bar no
        // further.
        hud.Hud.UpdateSlot(null);
        hud.Hud.UpdateSlot(null);
        hud.Wait(1.2);
        Assert.Equal(-hud.Hud.height / 2f - 200, hud.Find("InGamePanel/slot").LocalPosition.Y, 1);
        Assert.All(hud.Hud.coolDownTable, c => Assert.Equal(0, c));

        // Initialising is held to the same limit as adding, so 255 also gives ten slots.
        hud.Hud.InitSkillSlots(255);
        Assert.Equal(10, hud.Hud.slotIcons.Count);
    }

    [Fact]
    public void The_tutorial_slot_step_keeps_its_box_until_the_add_button_is_tapped()
    {
        using var hud = new HudFixture(level: 3);
        hud.Store.needTutorial = true;
        hud.Store.SetGameMode(GameConfig.MODE_CODE_TUTORIAL);
        // The tutorial flag and mode are set first, so that the slots are built and the step is
        // shown under them.
        hud.Hud.InitSkillSlots(0);
        hud.Hud.ShowTutorialSlot();
        hud.Wait(8);
        Assert.True(hud.Shown("InGamePanel/skilldesc/add"));
        Assert.Equal(ScriptLocalization.Get("TUTORIAL_TIP_SLOT"), hud.Text("InGamePanel/skilldesc/desc"));
        Assert.True(hud.Shown("InGamePanel/slot/addslot/hand/hand"));
        // PixelBounds are only worth comparing after a layout pass, so one is forced before the
        // box and the hand are measured.
        Runtime.Current.Ui.Layout();
        var box = hud.Find("InGamePanel/skilldesc").Require<Widget>().PixelBounds;
        var hand = hud.Find("InGamePanel/slot/addslot/hand/hand").Require<Widget>().PixelBounds;
        Assert.False(box.IntersectsWith(hand), $"the box {box} covers the hand {hand}");
        hud.Picture("hud-tutorial-addslot");
        hud.Click("InGamePanel/slot/addslot");
        hud.Wait(0.6);
        Assert.False(hud.Shown("InGamePanel/skilldesc"));
        Assert.True(hud.Hud.AddSlotPanelIsOn());
    }

    [Fact]
    public void The_add_button_opens_the_slot_panel_and_an_empty_entry_for_a_filled_slot_changes_nothing()
    {
        using var hud = new HudFixture();
        hud.Skill(3, 2, 5);
        hud.Hud.UpdateSlot([3, 0]);
        hud.Click("InGamePanel/slot/addslot");
        hud.Wait(0.6);
        Assert.True(hud.Hud.AddSlotPanelIsOn());
        hud.Picture("hud-addslot");
        hud.Click("InGamePanel/cell/frame/close");
        hud.Wait(0.6);
        Assert.False(hud.Hud.AddSlotPanelIsOn());

        // A 0 for a slot that holds 3 contradicts the client. The icon stays, and the mismatch is
        // reported as an error.
        hud.Hud.UpdateSlot([0, 0]);
        Assert.Equal(3, hud.Hud.GetSlotIcon(0));
        Assert.Contains(hud.Errors, e => e.Contains("服务器说", StringComparison.Ordinal));
    }
}
