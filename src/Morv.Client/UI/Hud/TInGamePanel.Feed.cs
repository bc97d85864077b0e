/*
 * Turns ranking rows and kill events into what the HUD shows and, when the local tank dies, into
 * the death screen. UpdateRank redraws the clock, the board and the king's mark from one call and
 * reads the rows differently for free-for-all and tag. ShowKillNote takes one of two paths:
 * OwnKill slides a note in and counts the kill, while OwnDeath fills the death screen, stores a
 * new best score and starts a three-second sequence that ends in OfferRevival. ShowPublicKillNote
 * works apart from these and goes by names. The sequences carry ids so that they can be stopped
 * early; leaving the battle kills "killed".
 */
using System.Globalization;
using Morv.Client.Battle.Objects;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.UI.Results;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Hud;

/// <summary>The server's ranking on the board and the king's mark, the kill notes and the hand-over to the death screen.</summary>
public sealed partial class TInGamePanel
{
    /// <summary>The board's label for a ranking row, "12.3k - name" (the name is shown as typed).</summary>
    public static string RankText(MorvPointer row) =>
        string.Format(CultureInfo.InvariantCulture, "{1}k - {0}", row.PlayerName,
            Math.Round(row.scoretK / 10.0, 1, MidpointRounding.AwayFromZero).ToString("0.0", CultureInfo.InvariantCulture));

    /// <summary>
    /// The meaning of kingid depends on the mode. In the free-for-all branch it is compared with
    /// the local tank's id, and kingx and kingy are hundredths of a unit, so 250 places the mark at
    /// 2.5. In tag it is the divisor for the camp bars and no mark is moved.
    /// </summary>
    public void UpdateRank(MorvPointer[] pointers, short kingid, short kingx, short kingy, short remainSec)
    {
        if (kingGO is null)
        {
            return;
        }

        C("time").SetActive(remainSec > 0);
        C("timebg").SetActive(remainSec > 0);
        // Every mode whose battle has an end shows its clock, and the clock runs in every one of them.
        if (remainSec >= 1)
        {
            SetRemainSeconds(remainSec);
            UpdateCoundTime(remainSec);
        }

        if (Store?.FFALikeGame() == true && board is not null)
        {
            foreach (var row in pointers)
            {
                // sortID 10 is the line under the rows; another value picks the board row of that
                // name, and a row the board lacks is skipped.
                var label = row.sortID == 10 ? board.Child("player") : board.Find($"board/{row.sortID}/player");
                if (label is null)
                {
                    continue;
                }

                label.Require<Label>().Text = RankText(row);
                if (row.sortID == 0)
                {
                    champianScoreK = row.scoretK;
                }
            }

            Node.Find("mini/mini/obj/mymini")?.SetActive(Tank?.id != kingid);
            Node.Find("mini/mini/obj/king")?.SetActive(true);
            kingGO.LocalPosition = new Vector3(kingx / 100f, kingy / 100f, 0);
        }
        else if (Mode == GameConfig.MODE_CODE_TAG && board is not null)
        {
            // The position in the array decides what an entry is: 0 to 3 are camp bars, 4 is the
            // line under them, and later ones are ignored. A shorter array leaves the remaining
            // bars as they were.
            for (var i = 0; i < pointers.Length && i <= 4; i++)
            {
                var row = pointers[i];
                if (i == 4)
                {
                    board.Child("player").Require<Label>().Text = string.Format(CultureInfo.InvariantCulture, "{0} -- {1}", row.PlayerName, row.scoretK);
                    continue;
                }

                var bar = board.Child($"board/{i}");
                // In a camp row PlayerName holds the camp number as text; text that does not parse
                // as an sbyte falls back to camp 0.
                var camp = sbyte.TryParse(row.PlayerName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) ? c : (sbyte)0;
                bar.Require<Image>().Color = PlayerRole.GetCampColor(camp);
                // A total of 0 tags divides nothing: every bar keeps its base width. A count above the total is no
                // share of it: the bar stops at its full width instead of running across the screen.
                var share = kingid > 0 ? (int)(Math.Min((float)row.sortID / kingid, 1) * 80) : 0;
                // For counts from 0 up the width runs from 100 to 180: sortID 3 with kingid 12
                // gives 0.25 * 80 = 20, so the bar is 120 wide.
                bar.Require<Widget>().Size = new Vector2(share + 100, 24);
                bar.Child("num").Require<Label>().Text = row.sortID.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    public void ShowKillNote(int killerId, byte killerType, int deadId, string killerName, byte reviveSec, sbyte killcamp)
    {
        var tank = Tank;
        // An id alone does not decide: the tank's id counts only with the player type, and a
        // turret's id is looked up through the controls. With no controls attached, a turret's
        // kill is not credited.
        var ownKill = tank is not null && ((killerId == tank.id && killerType == LivingObject.PLAYER)
            || (killerType == LivingObject.TURRET && HudServices.Controls?.HasTurret(killerId) == true));
        if (ownKill)
        {
            OwnKill(deadId);
        }
        else if (tank is not null && deadId == tank.id)
        {
            OwnDeath(tank, killerType, killerName, reviveSec, killcamp);
        }
    }

    private void OwnKill(int deadId)
    {
        MyAnalytics.LogEvent("KillOtherPlayer");
        var dead = Store?.PlayerManager.GetLivingById(deadId);
        var note = C("killNote");
        note.SetActive(true);
        // A victim the player manager does not find, or one with an empty name, gets the NONAME
        // text.
        var text = dead is { lolName.Length: > 0 }
            ? string.Format(CultureInfo.InvariantCulture, ScriptLocalization.YOUKILL, dead.lolName)
            : ScriptLocalization.NONAME;
        TUIManage.PUTStringOnText(note.Child("text").Require<Label>(), text, true);
        // A new kill takes the note over from an earlier one still on its way.
        Tweening.Kill("killnote");
        // The note takes 1 s to come in, rests for 2 s and takes 1 s to leave on the left. On
        // completion it is put back on the right, where the next note starts.
        Tweening.Sequence().SetId("killnote").LinkTo(note)
            .Append(note.SlideX(-100, 1).SetEase(Ease.InOutCubic))
            .AppendInterval(2)
            .Append(note.SlideX(-width / 2f - 300, 1).SetEase(Ease.InOutCubic))
            .OnComplete(() =>
            {
                note.LocalPosition = new Vector3(width / 2f + 200, 270, 0);
                note.SetActive(false);
            });
        if (Store?.GetSummoner() is { } profile)
        {
            profile.killing++;
        }

        newPassportKill++;
    }

    private void OwnDeath(PlayControl tank, byte killerType, string killerName, byte reviveSec, sbyte killcamp)
    {
        var level = tank.level;
        // Integer division groups the levels in fives: level 13 gives 10 and is logged as
        // LV_10_15.
        var band = level / 5 * 5;
        MyAnalytics.LogEvent("Dead", "level", string.Format(CultureInfo.InvariantCulture, "LV_{0}_{1}", band, band + 5));
        MyAnalytics.LogEvent("KilledByType_" + killerType.ToString(CultureInfo.InvariantCulture));
        var killed = TUIManageHud.Killed;
        if (killed is not null)
        {
            Root?.ShowPanel(TUIManage.KILLED_PANEL);
            killed.InitKillPanel();
            if (killed.colorstring is not { Length: > 0 })
            {
                killed.colorstring = [ScriptLocalization.FACE_BLUE, ScriptLocalization.FACE_RED, ScriptLocalization.FACE_GREEN, ScriptLocalization.FACE_PURPLE];
            }
        }

        // A system killer's name is replaced only when it starts with '$'; other names pass
        // through as they came.
        var name = killerType == LivingObject.SYSTEM_KILLER && killerName.StartsWith('$') ? ScriptLocalization.SYSTEM_KILLER : killerName;
        // With no controls attached the start falls back to the current time, which makes the time
        // alive 0.
        var alive = TimeHelp.s_serverCurrentTime - (HudServices.Controls?.LiveTime ?? TimeHelp.s_serverCurrentTime);
        var store = Store;
        // Before the first score message the text is still empty; the death screen shows the score itself then.
        var score = scoreStr.Length > 0 ? scoreStr : myScore.ToString(CultureInfo.InvariantCulture);
        // Built before the record check below, so the last entry is still the previous best when
        // this battle beats it; the best flag tells the screen of the new record.
        string[] values = [name, score, levelStr, TimeHelp.longToStr(Math.Max(0, alive)), (store?.bestScore ?? 0).ToString(CultureInfo.InvariantCulture)];
        var mode = Mode;
        var best = false;
        // Only a strictly higher free-for-all score is a record; an equal one changes nothing.
        if (mode == GameConfig.MODE_CODE_FFA && store is not null && myScore > store.bestScore)
        {
            best = true;
            store.bestScore = myScore;
            Settings.Store.SetInt(GameConfig.PP_BEST, myScore);
            Settings.Store.Save();
            // A pending "ffa" value above this score is left to stand: with 500 pending and 400
            // reached, no new statistic is handed over.
            if (myScore > 0 && !(HudServices.Pending() is { } pending && pending.StatisticName == "ffa" && pending.Value > myScore))
            {
                HudServices.Statistic("ffa", myScore, false, mode);
            }
        }

        ClosePointAndUpTank();
        killed?.InitKilledValue(values, best, reviveSec, mode, killcamp);
        var camera = Camera.Main;
        // Both branches below last 3 s, so the revival offer comes after the same delay with or
        // without a camera. Killing "killed" when the player leaves stops the offer too.
        var sequence = Tweening.Sequence().SetId("killed").LinkTo(Node);
        if (camera is not null)
        {
            var start = camera.OrthographicSize;
            sequence.Append(Tweening.Float(start, start + 1, 3, v =>
            {
                // The map is told at each step because the visible area grows with the
                // orthographic size.
                camera.OrthographicSize = v;
                Store?.map?.UpdateScreenSize();
            }).SetId("zoom1").SetEase(Ease.InOutCubic));
        }
        else
        {
            sequence.AppendInterval(3);
        }

        // Level and mode were read at the moment of death, so the offer does not depend on what
        // the tank has become 3 s later.
        sequence.OnComplete(() => OfferRevival(level, mode));
        if (store?.GetSummoner() is { } profile)
        {
            // A death takes one off the count that OwnKill raises, but not below 0.
            profile.killing = (short)Math.Max(0, profile.killing - 1);
        }
    }

    private static void OfferRevival(int level, short mode)
    {
        var killed = TUIManageHud.Killed;
        if (killed is null)
        {
            return;
        }

        if (level >= KilledPanel.GOLD_REVIVE_LEVEL_START)
        {
            // The amount grows by 30 for every full ten levels, because the division drops the
            // remainder: a level of 25 gives 2 * 30 = 60, and 29 gives the same.
            killed.ShowGoldRevive(level / 10 * 30, 2, "");
        }
        else if (level <= 1 || mode == GameConfig.MODE_CODE_SURVIVE)
        {
            killed.ShowNormalPanel();
        }
        else
        {
            killed.ShowGoldRevive(10, 2, "");
        }
    }

    public void ShowPublicKillNote(string killerName, string deadName, byte players)
    {
        // The own-rank line under the board also carries the count of players alive; a bare number there reads as
        // nothing, so it is named.
        board?.Find("player")?.Require<Label>().Text = ScriptLocalization.PLAYER_NUM + " " + players.ToString(CultureInfo.InvariantCulture);
        // Two empty names mean there is no kill to announce; the call then only refreshes the
        // player count above.
        if (killerName.Length == 0 && deadName.Length == 0)
        {
            return;
        }

        var note = C("killpub");
        note.SetActive(true);
        note.Child("killer").SetActive(killerName.Length > 0);
        TUIManage.PUTStringOnText(note.Child("killer").Require<Label>(), killerName, true);
        TUIManage.PUTStringOnText(note.Child("dead").Require<Label>(), deadName, true);
        // The band runs between the minimap and the board, which stay readable above and beside it.
        var (centre, span) = TInGamePanelLayout.TopGap(width);
        ShowNote(height / 2 - 170, note, null, 60, 1, centre, span);
        // The local player is recognised by name here, as no ids are passed. The victim is tested
        // first, so a note with the same name on both sides is logged as a death. The suffix is 1
        // when the killer has no name and 0 otherwise.
        var mine = Tank?.lolName;
        if (mine is { Length: > 0 } && mine == deadName)
        {
            MyAnalytics.LogEvent("KilledByType_" + (killerName.Length == 0 ? "1" : "0"));
        }
        else if (mine is { Length: > 0 } && mine == killerName)
        {
            MyAnalytics.LogEvent("KillOtherPlayer");
        }
    }
}
