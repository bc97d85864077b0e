using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>The idle-coin panel, the coins' flight to the wallet, and the aim-assist trial offer.</summary>
public sealed partial class StartMenu
{
    /// <summary>Idle minutes counted at most, and the minutes per coin, VIP coins per plain coin and minutes per VIP gem.</summary>
    public const int IdleCap = 1440;
    public const int MinutesPerCoin = 6;
    public const int VipCoinFactor = 4;
    public const int MinutesPerGem = 15;

    /// <summary>The coins that fly, and how far out they swing, in layout units.</summary>
    public const int FlyingCoins = 16;
    public const float CoinSwing = 300;

    /// <summary>Coins the free aim trial costs, and its length in milliseconds.</summary>
    public const int AimTrialPrice = 9;
    public const long AimTrialMs = 300_000;

    /// <summary>Seconds before the aim offer comes again: after the offer, after a plain close, and the longest wait.</summary>
    public const float AimOfferAgain = 300;
    public const float AimOfferAfterClose = 600;
    public const float AimOfferLongest = 1800;

    /// <summary>Where the offer's video button stands beside the free trial, in layout units from the middle.</summary>
    public const float AimOfferVideoX = 150;

    /// <summary>Coins a VIP gets beyond the plain claim.</summary>
    public int idleCoinDelta { get; private set; }

    /// <summary>The idle panel's numbers: VIP coins and gems, plain coins, for a number of idle minutes.</summary>
    public static (int VipCoins, int VipGems, int Coins) IdleReward(int minutes)
    {
        var c = Math.Min(minutes, IdleCap);
        return (c / MinutesPerCoin * VipCoinFactor, c / MinutesPerGem, c / MinutesPerCoin);
    }

    partial void RefreshIdleCoin()
    {
        var offline = Node.Child("offline");
        if (!offline.ActiveSelf || !HasWindow("offline/frame"))
        {
            return;
        }

        var profile = Store.Summoner;
        var m = (int)profile.IdleCoinMin;
        var max = Math.Max(1, (int)profile.MaxIdleCoinMinutes);
        lastIdleCoinMinutes = (short)Math.Min(m, max);
        var (vipCoins, vipGems, coins) = IdleReward(m);
        offline.Child("vip/num").Require<Label>().Text = vipCoins.ToString(CultureInfo.InvariantCulture);
        offline.Child("vip/gem").Require<Label>().Text = vipGems.ToString(CultureInfo.InvariantCulture);
        offline.Child("magua/num").Require<Label>().Text = coins.ToString(CultureInfo.InvariantCulture);
        idleCoinDelta = vipCoins - coins;
        if (offline.Find("gain/num") is { } delta)
        {
            delta.Require<Label>().Text = "+" + idleCoinDelta.ToString(CultureInfo.InvariantCulture);
        }
        var f = (float)lastIdleCoinMinutes / max;
        var time = offline.Child("frame/time/time").Require<Label>();
        var full = f >= 1;
        offline.Child("frame/time/max").SetActive(full);
        time.Text = full
            ? (max / 60).ToString(CultureInfo.InvariantCulture) + "h"
            : string.Format(CultureInfo.InvariantCulture, "{0:00}h {1:00}m", lastIdleCoinMinutes / 60, lastIdleCoinMinutes % 60);
        offline.Child("mask/waves").Require<Image>().FillAmount = Math.Clamp(f, 0, 1);
        offline.Child("frame/time/coin").Require<IconImage>().Color = Art.Ink.Mix(idleCoin0, idleCoinfull, MathF.Pow(Math.Clamp(f, 0, 1), 0.1f));
    }

    partial void MaguaIdleCoin() => Store.Send(GameMessageFactory.Construct_FREE_COIN_REQ(FREECOIN_IDLE), true);

    partial void VipIdleCoin()
    {
        MyAnalytics.LogEvent("clickvipcoin");
        if (Store.Summoner.IsVIP)
        {
            Store.Send(GameMessageFactory.Construct_FREE_COIN_REQ(FREECOIN_IDLE), true);
        }
        else
        {
            Root.ShowPopInfo(ScriptLocalization.VIP_MORE_COIN);
        }
    }

    /// <summary>The scene action of the coin effect: the coins burst from the flight's own place and land there.</summary>
    public void ShowCoinEffect() => ShowCoinEffect(Node.Child("coinfx"), Node.Child("coinfx"), null);

    /// <summary>Coins from a node to the tray's coin icon, then the action.</summary>
    public void ShowCoinEffect(Node from, Action? action) => ShowCoinEffect(from, Node.Child("uptray/coins/icon"), action);

    /// <summary>Sixteen coins swing out from one node and fall into another; the action runs when the last lands.</summary>
    public void ShowCoinEffect(Node from, Node to, Action? action)
    {
        if (!HasWindow("coinfx"))
        {
            action?.Invoke();
            return;
        }

        var fx = Node.Child("coinfx");
        fx.SetActive(true);
        var start = PlaceIn(from, Node);
        var end = PlaceIn(to, Node);
        var sequence = Tweening.Sequence();
        for (var i = 0; i < FlyingCoins; i++)
        {
            var coin = fx.Child(i.ToString(CultureInfo.InvariantCulture));
            coin.SetActive(true);
            coin.LocalPosition = start;
            var angle = i * 22.5f * MathF.PI / 180;
            var swing = start + new Vector3(-MathF.Sin(angle) * CoinSwing, MathF.Cos(angle) * CoinSwing, 0);
            var seconds = (from == to ? 0 : 0.8f) + (Random.Shared.NextSingle() * 0.8f);
            sequence.Join(Tweening.Float(0, 1, seconds, t => coin.LocalPosition = t < 0.5f
                    ? Vector3.Lerp(start, swing, t * 2)
                    : Vector3.Lerp(swing, end, (t - 0.5f) * 2))
                .SetEase(Ease.InExpo)
                .OnComplete(() =>
                {
                    coin.LocalPosition = Vector3.Zero;
                    coin.SetActive(false);
                }));
        }

        LeaveIdlePanel();
        sequence.OnComplete(() => action?.Invoke()).LinkTo(fx);
    }

    /// <summary>The idle-coin panel, when it is up, drops out of the screen and frees its slot.</summary>
    private void LeaveIdlePanel()
    {
        var offline = Node.Child("offline");
        if (offline.ActiveSelf && EventCtls[EVENT_IDLE_COIN] == EVENT_ON)
        {
            offline.SlideY((height / 2) + 220, 1).SetEase(Ease.InBack).LinkTo(offline).OnComplete(() =>
            {
                Mask(false);
                offline.SetActive(false);
                EventCtls[EVENT_IDLE_COIN] = EVENT_OFF;
            });
        }
    }

    /// <summary>A node's place in an ancestor's space, by its parents' positions (the interface does not scale between them).</summary>
    private static Vector3 PlaceIn(Node node, Node ancestor)
    {
        var place = Vector3.Zero;
        for (var n = node; n is not null && n != ancestor; n = n.Parent)
        {
            place += n.LocalPosition;
        }

        return place;
    }

    partial void ShowTryAutoAim(bool free)
    {
        // The room window is a window of its own; the offer waits until it closes.
        if (!HasWindow("tryauto") || IsLotWindowOn())
        {
            return;
        }

        Mask(true);
        MyAnalytics.LogEvent("showautotry");
        var offer = Node.Child("tryauto");
        offer.SetActive(true);
        offer.Child("frame/free").SetActive(free);
        var video = offer.Child("frame/video");
        video.SetActive(true);
        // Alone, the video button takes the middle; beside the free trial, the right half.
        video.LocalPosition = video.LocalPosition with { X = free ? AimOfferVideoX : 0 };
        offer.LocalPosition = new Vector3(0, (-height / 2) - 500, 0);
        offer.SlideY((-height / 2) - 80, 0.5f).SetEase(Ease.OutBack).LinkTo(offer);
        autotrytime = AimOfferAgain;
    }

    /// <summary>Closes the aim offer; it may come again after a wait.</summary>
    public void CloseTryAutoAim()
    {
        Mask(false);
        EventCtls[EVENT_SHOW_AUTOAIM] = EVENT_OFF;
        if (Node.Find("tryauto") is not { } offer)
        {
            return;
        }

        offer.SlideY((-height / 2) - 500, 0.3f).SetEase(Ease.InBack).LinkTo(offer).OnComplete(() => offer.SetActive(false));
        if (autotrytime <= 0 || autotrytime > AimOfferLongest)
        {
            autotrytime = AimOfferAfterClose;
        }

        autotrytime = (float)Time.Now + autotrytime;
    }

    public void BtnCloseAutoAim() => CloseTryAutoAim();

    /// <summary>The offer's video button.</summary>
    public void BtnTryAutoAim()
    {
        autotrytime = AimOfferLongest;
        MyAnalytics.LogEvent("btnclick", "key", "tryaim");
        var available = AnyVideoAvailable();
        CloseTryAutoAim();
        if (available)
        {
            ShowMyRewardedAd(VIDEO_AUTOAIM);
        }
        else
        {
            Root.ShowPopInfo(ScriptLocalization.NOAVAILABLEVIDEO);
        }
    }

    /// <summary>The offer's free button: five minutes of aim assist for a few coins.</summary>
    public void BtnFreeAutoAim()
    {
        EventCtls[EVENT_SHOW_AUTOAIM] = EVENT_OFF;
        MyAnalytics.LogEvent("btnclick", "key", "freeaim");
        CloseTryAutoAim();
        var profile = Store.Summoner;
        if (profile.GoldCoin < AimTrialPrice)
        {
            Root.ShowPopInfo(ScriptLocalization.NOMONEY);
            return;
        }

        profile.SetBoostTime(Summoner.BOOST_AIM, AimTrialMs, true);
        Store.Send(GameMessageFactory.Construct_CLIENT_BUY_BOOST_REQ("tryaim9"), false);
    }
}
