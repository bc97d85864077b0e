using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Hud;

/// <summary>The slot bar's two windows: the skill description box and the add-slot panel, and the tutorial's first view.</summary>
public sealed partial class TInGamePanel
{
    /// <summary>Shows a skill's description (icon 0: the add button's) for five seconds; in the tutorial until the step is done.</summary>
    public void ShowSkillDesc(int iconSprite, int iconid, int param)
    {
        Tweening.Kill("skill");
        var box = C("skilldesc");
        box.SetActive(true);
        box.Child("close").SetActive(true);
        box.Child("close").Require<Button>().SetAction(CloseSkillDesc);
        var icon = box.Child("icon");
        icon.SetActive(iconid != 0);
        if (iconid != 0)
        {
            icon.Require<Image>().Picture = Art.Icons.IconPainter.Get("skill/" + iconSprite.ToString(CultureInfo.InvariantCulture), 64, UiCanvas.PixelsPerUnit).Image;
        }

        box.Child("add").SetActive(iconid == 0);
        // The tutorial's skills have no figures to show; its box tells how to open a slot or use the skill instead.
        box.Child("desc").Require<Label>().Text = IsTutorial
            ? ScriptLocalization.Get(iconid == 0 ? "TUTORIAL_TIP_SLOT" : "TUTORIAL_TIP_SKILL")
            : string.Format(CultureInfo.InvariantCulture, Term("SKILL" + iconid.ToString(CultureInfo.InvariantCulture), "SKILL100"), param);
        var sequence = Tweening.Sequence().SetId("skill").LinkTo(box)
            .Append(box.SlideY(-height / 2f + 120, 0.4f).SetEase(Ease.OutBack));
        if (IsTutorial)
        {
            // The tutorial waits for the player to do what the box says (tap "+", use the skill), and a player who
            // looked away for five seconds would come back to a lone pointing hand: the step closes the box itself.
            return;
        }

        sequence.AppendInterval(5)
            .AppendCallback(() => box.Child("close").SetActive(false))
            .Append(box.SlideY(-height / 2f - 210, 0.4f))
            .OnComplete(() => box.SetActive(false));
    }

    public void CloseSkillDesc()
    {
        Tweening.Kill("skill");
        var box = C("skilldesc");
        if (!box.ActiveSelf)
        {
            return;
        }

        box.SlideY(-height / 2f - 210, 0.4f).SetId("skill").OnComplete(() => box.SetActive(false));
    }

    private Node Cell => C("cell");

    public bool AddSlotPanelIsOn() => Cell.ActiveSelf;

    /// <summary>Opens the add-slot panel; an account with at most 4 slots and a free slot claims it at once.</summary>
    public void ShowAddSlotPanel()
    {
        if (Cell.ActiveSelf)
        {
            return;
        }

        var profile = Store?.GetSummoner();
        var slots = profile?.slotNum ?? 0;
        MyAnalytics.LogEvent(MyAnalytics.op_slotAdd, "have", slots, true);
        var free = slots <= 4 && profile?.myItems?["slotFree"] is not null;
        if (free)
        {
            Store?.Send(GameMessageFactory.Construct_CLIENT_BUY_BOOST_REQ("slotfree"), false);
        }

        OpenCell();
        Cell.Child("frame/close").SetActive(true);
        Cell.Child("frame/title").SetActive(free);
        Cell.Child("frame/ad").SetActive(free);
        Cell.Child("frame/slot").SetActive(!free);
    }

    private Sequence OpenCell()
    {
        var cell = Cell;
        cell.SetActive(true);
        cell.LocalPosition = cell.LocalPosition with { Y = -height / 2f - 500 };
        return Tweening.Sequence().LinkTo(cell).Append(cell.SlideY(-height / 2f - 80, 0.4f).SetEase(Ease.OutBack));
    }

    /// <summary>The add button in the tutorial: the panel with its hand on the confirm button.</summary>
    public void ShowTutorialAddSlot()
    {
        CloseHand(C("slot/addslot/hand"));
        CloseSkillDesc();
        if (Cell.ActiveSelf)
        {
            return;
        }

        OpenCell().OnComplete(() => ShowHand(Cell.Child("frame/onecell/hand"), SKColors.White, false));
        Cell.Child("frame/close").SetActive(false);
        Cell.Child("frame/title").SetActive(false);
        Cell.Child("frame/ad").SetActive(false);
        Cell.Child("frame/slot").SetActive(true);
        Cell.Child("frame/onecell/price").Require<Label>().Text = ScriptLocalization.OK;
    }

    public void Btn_BuyCell()
    {
        if (IsTutorial)
        {
            C("slot/addslot").SetActive(false);
            CloseHand(Cell.Child("frame/onecell/hand"));
            HudServices.NextTutorialSkill?.Invoke(1);
            CloseSlotPanel(() => AddSlot(1));
        }
        else
        {
            CloseSlotPanel(null);
        }
    }

    public void Btn_CloseAddSlot() => CloseSlotPanel(null);

    public void CloseSlotPanel(Action? a)
    {
        var cell = Cell;
        if (!cell.ActiveSelf)
        {
            a?.Invoke();
            return;
        }

        cell.SlideY(-height / 2f - 500, 0.4f).SetEase(Ease.InBack).LinkTo(cell).OnComplete(() =>
        {
            cell.SetActive(false);
            a?.Invoke();
        });
    }

    /// <summary>The tutorial's first view of the bar: it grows in, then the hand points at the add button.</summary>
    public void ShowTutorialSlot()
    {
        var bar = Bar;
        bar.SetActive(true);
        bar.LocalScale = Vector3.Zero;
        bar.ZoomTo(1, 0.5f).SetEase(Ease.OutBack).LinkTo(bar).OnComplete(() =>
        {
            InitAddSlotBtn(true);
            ShowHand(bar.Child("addslot/hand"), SKColors.White, true);
            ShowSkillDesc(0, 0, 0);
        });
    }
}
