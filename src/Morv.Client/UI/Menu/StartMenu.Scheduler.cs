/*
 * Runs the menu's per-frame work: PerFrame updates the ticker, then Schedule walks the slots in
 * EventCtls and hands the chosen one to a Serve method. A slot waits at EVENT_NEED, holds the
 * slots below it at EVENT_ON, and lets them through at EVENT_OFF, so whatever ends a window has to
 * reset its slot, as CloseStartInfo does for the two invitations. A normal opening is a chain over
 * several frames: the mode picker slides in, its end raises EVENT_TRAYS_IN, and the trays'
 * animation starts the ticker by setting lastUpdateTime.
 */
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>
/// The pop-up scheduler: windows that want the player's attention raise a slot, and the menu serves at most one slot
/// a frame in a fixed order, so that an open window holds back everything below it. Also the one-second ticker.
/// </summary>
public sealed partial class StartMenu
{
    /// <summary>Keeps the network error's text and raises its slot; the dialog follows on the menu's next frame.</summary>
    public static void ShowNetWorkError(string neterror)
    {
        // Errors raised before the same frame share one slot: the last text overwrites the others
        // and one dialog follows.
        neterrorstr = neterror;
        EventCtls[EVENT_NETWORK_NO] = EVENT_NEED;
    }

    private void PerFrame()
    {
        // Only an exact 0 is reset; a slowed or quickened time scale stays as it is.
        if (Time.TimeScale == 0)
        {
            Time.TimeScale = 1;
        }

        // Zero in lastUpdateTime keeps the ticker off until the trays' callback sets it. Each tick
        // counts anew from the current time, so a frame that took 5 seconds gives one tick, not
        // five.
        if (lastUpdateTime > 0 && (float)Time.Now - lastUpdateTime > 1)
        {
            RenderBuffTime();
            NotifyFreeCoin(false);
            // The idle coins are redrawn only when the profile's minute count differs from the one
            // remembered.
            if (DataEnvironment.m_instance is { } store && lastIdleCoinMinutes != store.Summoner.GetMyCoinMin())
            {
                RefreshIdleCoin();
            }

            lastUpdateTime = (float)Time.Now;
        }

        Schedule();
    }

    /// <summary>Serves the first slot that acts or blocks, in priority order.</summary>
    private void Schedule()
    {
        var e = EventCtls;
        if (e[EVENT_NETWORK_NO] == EVENT_NEED)
        {
            ServeNetworkError();
            return;
        }

        if (e[EVENT_NICKNAME] == EVENT_NEED)
        {
            // Without the nation maps the request stays pending, and the return below still holds
            // back the lower slots until they are filled.
            if (nationMap.Count > 0)
            {
                ShowNickNamePanel();
                e[EVENT_NICKNAME] = EVENT_ON;
            }

            return;
        }

        if (e[EVENT_NICKNAME] == EVENT_ON)
        {
            return;
        }

        // While myItems is null this request is passed over and the lower slots are served
        // meanwhile.
        if (e[EVENT_CONSENT_AD_ASK] == EVENT_NEED && Store.Summoner.myItems is not null)
        {
            e[EVENT_CONSENT_AD_ASK] = EVENT_ON;
            return;
        }

        if (e[EVENT_CONSENT_AD_ASK] == EVENT_ON)
        {
            return;
        }

        if (e[EVENT_TUTORIAL] == EVENT_NEED)
        {
            ServeTutorial();
            return;
        }

        if (e[EVENT_TUTORIAL] == EVENT_ON)
        {
            // Polled each frame while the tutorial runs. The finish is saved once, because the
            // slot then goes off; lower slots get their turn from the next frame.
            if (!Store.isTutorial())
            {
                Settings.Store.SetString(GameConfig.PP_TUTORIAL_FINISH, "finish");
                Settings.Store.Save();
                e[EVENT_TUTORIAL] = EVENT_OFF;
            }

            return;
        }

        // Trays wait for the mode picker's slot to leave EVENT_OFF; until then the request stays
        // raised without blocking the slots below.
        if (e[EVENT_TRAYS_IN] == EVENT_NEED && e[EVENT_NORMAL] != EVENT_OFF)
        {
            ServeTrays();
            return;
        }

        // Nothing is opened here; the pending slot only holds back what is below it.
        if (e[EVENT_UPGRADE_SUCCESS] == EVENT_NEED)
        {
            return;
        }

        if (e[EVENT_IDLE_COIN] == EVENT_NEED)
        {
            ServeIdleCoin();
            return;
        }

        if (e[EVENT_IDLE_COIN] == EVENT_ON)
        {
            return;
        }

        // Any value from EVENT_NEED upward counts as a pending rank notice, not just EVENT_NEED
        // itself.
        if (e[EVENT_UP_RANK] >= EVENT_NEED)
        {
            ServeRank();
            return;
        }

        if (e[EVENT_UP_RANK] == EVENT_ON)
        {
            return;
        }

        if (e[EVENT_RATE_ASK] == EVENT_NEED)
        {
            if (!IsMaskOn() && !WaitNeeded())
            {
                ShowRate();
                e[EVENT_RATE_ASK] = EVENT_ON;
            }

            return;
        }

        if (e[EVENT_RATE_ASK] == EVENT_ON)
        {
            return;
        }

        // A team invitation goes before a room invitation; both open the same window, and an open
        // one blocks the other.
        foreach (var slot in new[] { EVENT_TEAM_INVITE, EVENT_ROOM_INVITE })
        {
            if (e[slot] == EVENT_NEED)
            {
                e[slot] = EVENT_ON;
                ShowTeamInviteStart();
                return;
            }

            if (e[slot] == EVENT_ON)
            {
                return;
            }
        }

        if (e[EVENT_NEW_USER_JOIN_TEAM] == EVENT_NEED)
        {
            e[EVENT_NEW_USER_JOIN_TEAM] = EVENT_ON;
            Node.Find("teampanel")?.SetActive(true);
            UpdatePeopleNearby(Store.Summoner.GoldCoin, Store.onlinePlayers ?? [], true);
            return;
        }

        if (e[EVENT_NEW_USER_JOIN_TEAM] == EVENT_ON)
        {
            return;
        }

        if (e[EVENT_NORMAL] == EVENT_NEED)
        {
            ServeModePicker();
        }
        else if (e[EVENT_NORMAL] == EVENT_ON)
        {
            OfferAimTrials();
        }
    }

    private static bool WaitNeeded() => GlobalManage.m_globaManage?.GameClient?.NeedWaitWindow() == true;

    private void ServeNetworkError()
    {
        // The slot goes straight to off, so the dialog does not hold the queue and a later error
        // can raise it again.
        EventCtls[EVENT_NETWORK_NO] = EVENT_OFF;
        var store = Store;
        // With exactly one server known, the list is emptied and requested again. Otherwise the
        // current server's recorded ping is raised by the penalty, provided its index lies inside
        // the ping array.
        if (store.serversMap is { Count: 1 } map)
        {
            map.Clear();
            store.Send(GameMessageFactory.Construct_SERVER_LIST_REQ(GameConfig.GAMEID), true);
        }
        else if (store.currentServerPingIndex >= 0 && store.serverPing is { } pings && store.currentServerPingIndex < pings.Length)
        {
            pings[store.currentServerPingIndex] += DataEnvironment.SlowPenalty;
        }

        Root.ShowPopInfo(ScriptLocalization.NETWORK_ERROR, null, true, 0, "", null);
    }

    private void ServeTutorial()
    {
        var tutorial = Node.Child("tutorial");
        tutorial.SetActive(true);
        // The panel starts one full width to the right and slides to the centre; MoreMode later
        // slides it out to the left.
        tutorial.LocalPosition = new Vector3(width, tutorial.LocalPosition.Y, 0);
        tutorial.SlideX(0, 1).SetEase(Ease.OutBack).LinkTo(tutorial);
        EventCtls[EVENT_TUTORIAL] = EVENT_ON;
        Store.SetGameMode(GameConfig.MODE_CODE_TUTORIAL);
        // Only an account that is not new gets the skip button, whose press MoreMode handles.
        if (!Store.newPassport)
        {
            var more = Node.Child("more");
            more.SetActive(true);
            TUIManage.PUTStringOnText(more.Child("name").Require<Label>(), ScriptLocalization.SKIP);
        }
    }

    private void ServeTrays()
    {
        EventCtls[EVENT_TRAYS_IN] = EVENT_OFF;
        RenderTray(false);
        UpdateRewardCoin();
        var uptray = Node.Child("uptray");
        var tray = Node.Child("tray");
        var trayleft = Node.Child("trayleft");
        // Half the bar's height, cut to a whole number, is taken off the upper edge: with a height
        // of 1000 and a bar of 121, half is 60 and the bar rests at 440.
        var half = (int)(uptray.Require<Widget>().Size.Y / 2);
        var upY = (height / 2) - half;
        var rightX = (width / 2) - 100;
        var leftX = Root.leftMargin4iphonex - (width / 2) + 110;
        Tweening.Sequence()
            .AppendInterval(0.5f)
            .Insert(0.5f, uptray.LocalMoveYTo(upY, 1).SetEase(Ease.OutBack))
            .Insert(0.5f, tray.LocalMoveXTo(rightX, 1).SetEase(Ease.OutBack))
            .Insert(0.5f, trayleft.LocalMoveXTo(leftX, 1).SetEase(Ease.OutBack))
            .OnComplete(() =>
            {
                // Writes the exact end positions once the overshooting slides are over.
                uptray.LocalPosition = uptray.LocalPosition with { Y = upY };
                tray.LocalPosition = tray.LocalPosition with { X = rightX };
                trayleft.LocalPosition = trayleft.LocalPosition with { X = leftX };
            })
            .InsertCallback(0.5f, () =>
            {
                var profile = Store.Summoner;
                RenderLOLName(profile.lolName);
                Node.Child("uptray/id/id").Require<Label>().Text = profile.SummonerId32;
                // Starts the one-second ticker, half a second into the sequence, just as the trays
                // begin to move.
                lastUpdateTime = (float)Time.Now;
            })
            .LinkTo(Node);
        ShowCoinShopButton(true);
        var rank = Node.Child("trayleft/rank");
        rank.SetActive(true);
        TUIManage.AddButtonAction(rank.Require<Button>(), OpenRankings);
        rank.SetActive(!Store.newPassport);
        // ShowStartModes returns before this call when it shows the time attack alone, so an older
        // account in that state gets its team button here.
        if (!Node.Child("trayleft/team").ActiveSelf && !Store.newPassport)
        {
            ShowTeamButtonAndCheckNearby(true);
        }
    }

    private void ServeIdleCoin()
    {
        EventCtls[EVENT_IDLE_COIN] = EVENT_ON;
        Mask(true);
        var offline = Node.Child("offline");
        offline.SetActive(true);
        RefreshIdleCoin();
        TUIManage.AddButtonAction(offline.Child("magua").Require<Button>(), () => MaguaIdleCoin());
        TUIManage.AddButtonAction(offline.Child("vip").Require<Button>(), () => VipIdleCoin());
        offline.SlideY(-100, 1).SetEase(Ease.OutBack).LinkTo(offline);
    }

    private void ServeRank()
    {
        Node.Child("trayleft/rank").SetActive(true);
        // The offer stays pending, and lower slots stay held, until no mask is up, no wait window
        // is needed and popLeaderboard is set. The mask test has to come before the mask is raised
        // below.
        if (IsMaskOn() || WaitNeeded() || !Store.popLeaderboard)
        {
            return;
        }

        Mask(true);
        Root.ShowPopInfo(ScriptLocalization.RANK_CONGRAT, ShowRankCongratulation, true, 0, ScriptLocalization.RANK_SHOW, CloseRankOffer);
        EventCtls[EVENT_UP_RANK] = EVENT_ON;
    }

    private void ServeModePicker()
    {
        EventCtls[EVENT_NORMAL] = EVENT_ON;
        var picker = startGame;
        picker.SetActive(true);
        ShowStartModes(Store.newPassport);
        // The trays are requested only when the picker has finished sliding in.
        picker.SlideX(0, 1).SetEase(Ease.OutBack).LinkTo(picker).OnComplete(() => EventCtls[EVENT_TRAYS_IN] = EVENT_NEED);
    }

    private void OfferAimTrials()
    {
        // A message in front (a refused server, a missing video) is read first: the offer would stand behind it. An
        // open ranking window is being read too: the offer would cover it.
        if (Store.Summoner.IsAimAssistOn() || IsMaskOn() || Root.IsPanelActive(TUIManage.POPPANEL)
            || Node.Find("leaderboard") is { ActiveSelf: true })
        {
            return;
        }

        // The first offer needs its slot raised and autotrytime still 0, and does not ask for a
        // video. Any other offer needs an available video and a clock past autotrytime: with
        // autotrytime at 300, nothing is offered at 299 seconds.
        if (EventCtls[EVENT_SHOW_AUTOAIM] == EVENT_NEED && autotrytime == 0)
        {
            ShowTryAutoAim(true);
        }
        else if (AnyVideoAvailable() && (float)Time.Now > autotrytime)
        {
            ShowTryAutoAim(false);
        }
    }
}
