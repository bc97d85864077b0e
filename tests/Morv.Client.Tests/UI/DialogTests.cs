/*
 * Tests the pop-up dialog that Root reuses for messages and choices, and the separate wait window.
 * ShowPopInfo and ShowChoosePanel fill the same panel, ui.Pop, so each call has to replace the
 * texts, buttons and actions of the one before. The tests then confirm or close it, directly or by
 * key, and count which actions ran.
 */
using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Engine.Input;
using Morv.Engine.Widgets;

namespace Morv.Client.Tests.UI;

[Collection(CoreState.Name)]
public sealed class DialogTests
{
    [Fact]
    public void A_choice_after_a_message_does_not_run_the_message_s_close_action_again()
    {
        using var ui = new RootFixture();
        var closed = 0;
        var chosen = 0;
        ui.Root.ShowPopInfo("first", null, true, 0, "", () => closed++);
        // The choice takes over the panel while the message is still open. The message's close
        // action must go with it, or Confirm would run it and make closed 1.
        ui.Root.ShowChoosePanel("second", "yes", "no", () => chosen++, null);
        ui.Pop.Confirm();

        Assert.Equal(1, chosen);
        Assert.Equal(0, closed);
        Assert.False(ui.Pop.Node.ActiveSelf);
    }

    [Fact]
    public void A_dialog_without_close_keeps_its_place_and_runs_its_action_on_every_confirm()
    {
        using var ui = new RootFixture();
        var runs = 0;
        // False takes away the way to close: the close button is hidden, and neither Confirm nor
        // ClosePanel hides the panel. Two confirms therefore give two runs, and the empty text
        // falls back to the default sentence.
        ui.Root.ShowPopInfo("", () => runs++, false, 0, "", null);
        ui.Pop.Confirm();
        ui.Pop.Confirm();
        ui.Pop.ClosePanel();

        Assert.Equal(2, runs);
        Assert.True(ui.Pop.Node.ActiveSelf);
        Assert.False(ui.Ui.Child("PopPanel/bg/close").ActiveSelf);
        Assert.Equal("oops, something is not working well.", ui.Pop.m_LblDesc.Text);
    }

    [Fact]
    public void Confirm_closes_before_its_action_so_that_the_action_can_open_the_next_dialog()
    {
        using var ui = new RootFixture();
        var order = new List<string>();
        // Confirm first closes "one", which runs its close action, and only then runs the sure
        // action. In the other order the closing would hide "two", which the action had just
        // opened.
        ui.Root.ShowPopInfo("one", () => ui.Root.ShowPopInfo("two"), true, 0, "", () => order.Add("closed one"));
        ui.Pop.Confirm();

        Assert.Equal(["closed one"], order);
        Assert.True(ui.Pop.Node.ActiveSelf);
        Assert.Equal("two", ui.Pop.m_LblDesc.Text);
    }

    [Fact]
    public void A_price_replaces_the_sure_text_and_the_default_text_is_the_got_it_term()
    {
        using var ui = new RootFixture();
        ui.Root.ShowPopInfo("buy", null, true, 5, "", null);
        var sure = ui.Ui.Child("PopPanel/bg/sure");
        Assert.False(sure.Child("got").ActiveSelf);
        Assert.True(sure.Child("coin").ActiveSelf);
        Assert.Equal("5", sure.Child("coin/num").Require<Label>().Text);

        // A plain message after a priced one has to undo the price: the "got" label returns with
        // its default term, and no reject button is left.
        ui.Root.ShowPopInfo("plain");
        Assert.True(sure.Child("got").ActiveSelf);
        Assert.Equal(ScriptLocalization.GOTIT, sure.Child("got").Require<Label>().Text);
        Assert.False(ui.Ui.Child("PopPanel/bg/reject").ActiveSelf);
    }

    [Fact]
    public void Enter_presses_the_dialog_s_sure_button_and_Escape_its_close_or_reject_button()
    {
        using var ui = new RootFixture();
        var sure = 0;
        var rejected = 0;
        ui.Root.ShowPopInfo("enter", () => sure++, true, 0, "", null);
        ui.Host.PressKey(Key.Enter);
        Assert.Equal(1, sure);
        Assert.False(ui.Pop.Node.ActiveSelf);

        ui.Root.ShowChoosePanel("escape", "yes", "no", () => sure++, () => rejected++);
        // With the close button hidden, Escape has to fall to the reject button.
        ui.Ui.Child("PopPanel/bg/close").SetActive(false);
        ui.Pop.setSureBtn(0, "yes", "no", 1);
        ui.Host.PressKey(Key.Escape);
        Assert.Equal(1, rejected);
        // Still 1 from the Enter press above, so Escape did not run the choice's sure action.
        Assert.Equal(1, sure);
    }

    [Fact]
    public void The_wait_window_blocks_at_once_and_shows_only_after_three_tenths_of_a_second()
    {
        using var ui = new RootFixture();
        var canvas = new Morv.Engine.Scenes.Node("other");
        canvas.AddComponent<UiCanvas>().Order = UiCanvas.InterfaceOrder + 1;
        var wait = Morv.Client.UI.Root.TShowWaitingPanelLayout.Build();
        wait.SetParent(canvas);
        Morv.Engine.Scenes.Runtime.Current.Scenes.KeepAcrossLoads(canvas);
        wait.SetActive(true);
        ui.Host.Step();
        Morv.Engine.Scenes.Runtime.Current.Ui.Layout();
        Assert.Equal(0, wait.Require<Widget>().Alpha);
        // At alpha 0 the window already takes the pointer, so a click cannot reach what lies under
        // it while the wait is still unseen.
        Assert.Same(wait.Child("musk").Require<Widget>(), Morv.Engine.Scenes.Runtime.Current.Ui.Raycast(new System.Numerics.Vector2(10, 10)));
        // 0.2 s is short of the 0.3 s delay; the 0.4 s that follow bring the total to about 0.6 s,
        // well past it.
        ui.Host.Advance(0.2);
        Assert.Equal(0, wait.Require<Widget>().Alpha);
        ui.Host.Advance(0.4);
        Assert.Equal(1, wait.Require<Widget>().Alpha);
    }
}
