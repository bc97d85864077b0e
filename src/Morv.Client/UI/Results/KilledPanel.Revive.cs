using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Hud;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Results;

/// <summary>The revive offer with its countdown, the paid revive and its answer, the back-to-menu confirmation and sharing.</summary>
public sealed partial class KilledPanel
{
    /// <summary>Coins taken for a paid revive whose answer is awaited; given back when the server refuses.</summary>
    public int PaidPrice { get; private set; }

    private int _seconds;

    private Node Offer => C("goldrevive");

    /// <summary>Opens the revive offer at a price; the countdown lasts the level's seconds.</summary>
    public void ShowGoldRevive(int payGold, byte revive, string errorMsg)
    {
        Create();
        C("bg").SetActive(true);
        var offer = Offer;
        offer.SetActive(true);
        Tweening.Kill("goldshow");
        offer.LocalScale = Vector3.Zero;
        var level = TankLevel;
        var (picture, extra) = level >= 45 ? (2, ScriptLocalization.REVIVE_PITY2) : level >= 30 ? (1, ScriptLocalization.REVIVE_PITY1) : (0, "");
        for (var i = 0; i < 3; i++)
        {
            offer.Child(i.ToString(CultureInfo.InvariantCulture)).SetActive(i == picture);
        }

        TUIManage.PUTStringOnText(L("goldrevive/pity"), ScriptLocalization.REVIVE_PITY0 + extra);
        Tweening.Kill("clock");
        var clock = C("goldrevive/count/clock").Require<Image>();
        clock.FillAmount = 1;
        Tweening.Kill("ctimmer");
        offer.ZoomTo(1, 0.3f).SetEase(Ease.OutBack).SetId("goldshow").LinkTo(offer);
        _seconds = ReviveSeconds(level);
        L("goldrevive/revive/price").Text = payGold.ToString(CultureInfo.InvariantCulture);
        var count = C("goldrevive/count/count");
        count.Require<Label>().Text = _seconds.ToString(CultureInfo.InvariantCulture);
        count.LocalScale = new Vector3(0.6f);
        Tweening.Float(1, 0, _seconds, v => clock.FillAmount = v).SetId("clock").LinkTo(offer);
        // One step a second; the last step ends the offer when the sequence completes.
        var timer = Tweening.Sequence().SetId("ctimmer").LinkTo(offer);
        for (var k = 1; k <= _seconds; k++)
        {
            timer.Append(count.ZoomTo(1, 1));
            if (k < _seconds)
            {
                timer.AppendCallback(() => Tick(count));
            }
        }

        timer.OnComplete(() => Tick(count));
    }

    private void Tick(Node count)
    {
        _seconds--;
        if (_seconds <= 0)
        {
            // Ended from inside the countdown's own completion: the offer closes on the next frame, so that the
            // countdown is not killed while it completes.
            Invoke(() => CloseGoldRevive(2, ""), 0);
            return;
        }

        count.Require<Label>().Text = _seconds.ToString(CultureInfo.InvariantCulture);
        count.LocalScale = new Vector3(0.6f);
    }

    /// <summary>The offer's button: pays the price and asks for the revive; too few coins change nothing.</summary>
    public void RetrieveNow()
    {
        var price = RevivePrice(TankLevel);
        if (Store?.GetSummoner() is not { } profile || profile.GoldCoin < price)
        {
            return;
        }

        profile.GoldCoin -= price;
        PaidPrice = price;
        Tweening.Kill("clock");
        Tweening.Kill("ctimmer");
        GlobalManage.m_globaManage?.GameClient?.Send(GameMessageFactory.Construct_REVIVE_REQ((sbyte)price), true);
    }

    /// <summary>
    /// Ends the offer: 1 revived (the screen closes); 0 refused: the coins paid come back, then the server's text (when
    /// there is one) and the death layout; anything else (the countdown's end) the death layout.
    /// </summary>
    public void CloseGoldRevive(byte revive, string msg)
    {
        Create();
        C("bg").SetActive(false);
        var offer = Offer;
        offer.LocalScale = Vector3.Zero;
        Tweening.Kill("clock");
        Tweening.Kill("ctimmer");
        Tweening.Kill("goldshow");
        offer.SetActive(false);
        switch (revive)
        {
            case 1:
                PaidPrice = 0;
                Store?.ControlPlayer?.goldRevive = true;
                Close();
                break;
            case 0:
                GiveBack();
                if (msg.Length > 0)
                {
                    TUIManage.m_instance?.ShowPopInfo(msg, ShowNormalPanel, true, 0, "", null);
                }
                else
                {
                    ShowNormalPanel();
                }

                break;
            default:
                ShowNormalPanel();
                break;
        }
    }

    private void GiveBack()
    {
        if (PaidPrice > 0 && Store?.GetSummoner() is { } profile)
        {
            profile.GoldCoin += PaidPrice;
        }

        PaidPrice = 0;
    }

    /// <summary>The menu button: the first press opens the confirmation, the next closes it and leaves.</summary>
    public void Back2StartMM() => ShowConfirm(BackToMenu);

    public void BtnShowConfirm() => ShowConfirm(null);

    private void ShowConfirm(Action? action)
    {
        var bg = C("confirmbg");
        var window = bg.Child("confirm");
        if (bg.ActiveSelf)
        {
            window.ZoomTo(0, 0.3f).SetEase(Ease.InBack).LinkTo(window).OnComplete(() =>
            {
                bg.SetActive(false);
                action?.Invoke();
            });
            return;
        }

        bg.SetActive(true);
        window.LocalScale = Vector3.Zero;
        window.ZoomTo(1, 0.3f).SetEase(Ease.OutBack).LinkTo(window);
    }

    private static void BackToMenu()
    {
        var root = TUIManage.m_instance;
        if (root is not null && root.IsPanelActive(TUIManage.PANEL_INGAME) && Store?.GetGameMode() != GameConfig.MODE_CODE_LOT
            && TUIManageHud.Panel is { } hud)
        {
            hud.UpLoadScoreAndBack2MM();
        }
        else
        {
            Battle.SceneModule.Back2StartMenu(true);
        }

        HudServices.Interstitial(true, false);
    }

    /// <summary>The share button: the QR code over the screen while the share sheet is open.</summary>
    public void InitTeamInvite()
    {
        content?.SetActive(false);
        var qr = C("qr");
        qr.SetActive(true);
        qr.Require<Image>().Picture = HudServices.Qr();
        C("msg").SetActive(true);
        HudServices.Share(this, () =>
        {
            content?.SetActive(true);
            qr.SetActive(false);
            C("msg").SetActive(false);
        });
        MyAnalytics.LogEvent("ShareTeamCode", "startMode" + (Store?.GetGameMode() ?? 0).ToString(CultureInfo.InvariantCulture), 1, false);
    }
}
