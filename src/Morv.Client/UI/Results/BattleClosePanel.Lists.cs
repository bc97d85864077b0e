/*
 * Writes battle results into the layout that Init selected in content. SetKills and SetRank fill
 * single values, ShowPodium shows the first three stored rows, and the two list methods create
 * rows through the timepointer and lotpointer factories and place them by a fixed pitch. The list
 * containers are kept in left and right so that OnDisable can destroy their rows. SetLotPlayers
 * also sets win and mySide for PostEffect; Init clears both, so it has to run first.
 */
using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Results;

/// <summary>The result values and lists: kills and rank with the stored best, the podium, the time-attack list and the room's sides.</summary>
public sealed partial class BattleClosePanel
{
    /// <summary>Row pitch of the time-attack list and of the room lists, layout units.</summary>
    public const float TimeRowPitch = 70, LotRowPitch = 110;

    /// <summary>Kills of the local tank; none (not in the list) shows "-".</summary>
    public BattleClosePanel SetKills(int? kills)
    {
        // Null, meaning no entry, becomes "-", while a real zero is shown as "0".
        Label("killvalue").Text = kills?.ToString(CultureInfo.InvariantCulture) ?? "-";
        return this;
    }

    /// <summary>The local tank's rank and the best stored rank; none shows "-" and stores nothing.</summary>
    public BattleClosePanel SetRank(int? rank)
    {
        Label("rankvalue").Text = rank?.ToString(CultureInfo.InvariantCulture) ?? "-";
        var best = Settings.Store.GetInt(GameConfig.PP_TAG_RANK);
        // A lower rank is better, 0 means nothing stored yet, and a tie counts as a new best. With
        // 5 stored, ranks 3 and 5 pass and are saved, while 8 leaves the record alone.
        var better = rank is { } r && (best == 0 || best >= r);
        if (better)
        {
            best = rank!.Value;
            Settings.Store.SetInt(GameConfig.PP_TAG_RANK, best);
            Settings.Store.Save();
        }

        // Shown only for a new or equalled best, and switched off otherwise because an earlier
        // battle may have left it on.
        content?.Child("congratulation").SetActive(better);
        Label("bvalue").Text = best > 0 ? best.ToString(CultureInfo.InvariantCulture) : "-";
        return this;
    }

    /// <summary>
    /// Before Init has chosen a layout, the free-for-all one stands in, so values can be set
    /// without content being present.
    /// </summary>
    private Label Label(string path) => (content ?? C("ffa")).Child(path).Require<Label>();

    /// <summary>The podium of the first three rows in the order received; missing places stay empty.</summary>
    public void ShowPodium()
    {
        // Requires content to be set and to own a "champ" child, so it is meant for the
        // time-attack layout after Init.
        var champ = content!.Child("champ");
        champ.SetActive(true);
        // The title names the first row's player; the length check keeps an empty result from
        // indexing the array.
        var title = pointers.Length > 0 ? string.Format(CultureInfo.InvariantCulture, ScriptLocalization.RANK_TOP, pointers[0].PlayerName) : "";
        champ.Child("title").Require<Label>().Text = title;
        for (var i = 0; i < 3; i++)
        {
            var place = champ.Child(i.ToString(CultureInfo.InvariantCulture));
            var has = i < pointers.Length;
            // Exactly one of skin and hold is active. With two rows, the third place shows hold
            // and "-"; a row with a negative skin shows hold but keeps its name.
            place.Child("skin").SetActive(has && pointers[i].skin >= 0);
            place.Child("hold").SetActive(!has || pointers[i].skin < 0);
            place.Child("name").Require<Label>().Text = has ? pointers[i].PlayerName : "-";
            if (has && pointers[i].skin >= 0)
            {
                place.Child("skin").Require<Image>().Picture = SkinPicture(pointers[i].skin);
            }
        }
    }

    private static SKImage? SkinPicture(int skin) => Shop.SkinImage.Picture(skin, UiCanvas.PixelsPerUnit);

    /// <summary>The time-attack list, best score first, the local player's row lit.</summary>
    public void SetTimeAttackPlayers(MorvPointer[] rows)
    {
        left = C("time/result/team/left/Viewport/Content");
        foreach (var old in left.Children.ToArray())
        {
            // Detaching removes the old row from the list at once, without relying on when Destroy
            // takes effect. The loop runs over a copy because this changes Children.
            old.SetParent(null);
            old.Destroy();
        }

        // Sorts the caller's array in place by the rows' own comparison. Called from
        // BtnTop3Continue, it therefore reorders pointers as well, after the podium has used the
        // received order.
        Array.Sort(rows);
        // Null without a data environment; no row then matches and none is lit.
        var me = Store?.GetSummoner().SummonerID;
        for (var c = 0; c < rows.Length; c++)
        {
            var p = rows[c];
            var row = timepointer();
            var rank = row.Child("rank").Require<Label>();
            rank.Text = (c + 1).ToString(CultureInfo.InvariantCulture);
            // Places one to three show a badge child instead of the number. Only the label
            // component is disabled, because switching off its node would hide the badges beneath
            // it too.
            rank.Enabled = c > 2;
            for (var m = 0; m < 3; m++)
            {
                row.Child("rank/" + m.ToString(CultureInfo.InvariantCulture)).SetActive(m == c);
            }

            var skin = row.Child("skin").Require<Image>();
            skin.Enabled = p.skin >= 0;
            if (p.skin >= 0)
            {
                skin.Picture = SkinPicture(p.skin);
            }

            row.Child("flag").Require<FlagImage>().Code = Flag(p.nation);
            TUIManage.PUTStringOnText(row.Child("name").Require<Label>(), p.PlayerName);
            row.Child("kill/num").Require<Label>().Text = p.KillNumber.ToString(CultureInfo.InvariantCulture);
            row.Child("score").Require<Label>().Text = p.score.ToString("N0", CultureInfo.InvariantCulture);
            row.Name = p.playerID.ToString(CultureInfo.InvariantCulture);
            row.SetParent(left);
            row.LocalScale = Vector3.One;
            // Rows go downwards from a top margin of 20: y is -20, -90, -160 and so on.
            row.LocalPosition = new Vector3(0, -TimeRowPitch * c - 20, 0);
            row.Child("greenlight").SetActive(p.playerID == me);
            // Drawn between rows only, so the last one goes without.
            row.Child("down").SetActive(c < rows.Length - 1);
        }

        var widget = left.Require<Widget>();
        // The height follows the row count so that scrolling reaches the end: 10 rows give 740.
        // The width is kept.
        widget.Size = widget.Size with { Y = TimeRowPitch * rows.Length + 40 };
    }

    /// <summary>A nation's two-letter code for its flag; a code the table lacks shows no flag.</summary>
    private static string? Flag(short nation)
    {
        // Only the low byte is the lookup key: 261 becomes 5, and -1 becomes 255.
        var code = (byte)(nation & 0xff);
        GameConfig.Log(string.Format(CultureInfo.InvariantCulture, "nation: {0}, num of nationmaps: {1}, nationmap has nation: {2}",
            code, StartMenu.nationMap.Count, StartMenu.nationMap.ContainsKey(code)));
        return StartMenu.nationMap.TryGetValue(code, out var n) ? n.ab : null;
    }

    /// <summary>The lobby room's two sides; the local player's side gets the banner, a result without it shows only the lists.</summary>
    public void SetLotPlayers(RoomPlayer[] players, byte winside)
    {
        left = C("lot/team/left/Viewport/Content");
        right = C("lot/team/right/Viewport/Content");
        // Init switches both banners on, so both go off here and only the local player's side
        // comes back below.
        C("lot/winleft").SetActive(false);
        C("lot/winright").SetActive(false);
        var me = Store?.GetSummoner().SummonerID;
        int onLeft = 0, onRight = 0;
        foreach (var p in players)
        {
            if (p.PlayerId == me)
            {
                // Victory compares the exact side values, while the choice of banner and list
                // treats any side other than 0 as right.
                win = p.CampSide == winside;
                mySide = C(p.CampSide != 0 ? "lot/winright" : "lot/winleft");
                MyAnalytics.LogEvent(win ? "lotwin" : "lotlose");
            }

            var row = lotpointer();
            row.Child("flag").Require<FlagImage>().Code = Flag(p.Nation);
            TUIManage.PUTStringOnText(row.Child("name").Require<Label>(), p.PlayerName ?? "");
            row.Child("gem/num").Require<Label>().Text = p.Gem.ToString(CultureInfo.InvariantCulture);
            row.Child("kill/num").Require<Label>().Text = p.Kill.ToString(CultureInfo.InvariantCulture);
            row.Child("dead/num").Require<Label>().Text = p.Dead.ToString(CultureInfo.InvariantCulture);
            row.Name = p.PlayerId.ToString(CultureInfo.InvariantCulture);
            // Each side counts its own rows, so mixed input leaves no gaps: sides 0, 1, 0 land at
            // left -20, right -20 and left -130.
            var k = p.CampSide != 0 ? onRight++ : onLeft++;
            row.SetParent(p.CampSide != 0 ? right : left);
            row.LocalScale = Vector3.One;
            row.LocalPosition = new Vector3(30, -LotRowPitch * k - 20, 0);
        }

        // Stays null when the local player is not among the players; PostEffect then plays nothing
        // for this mode.
        if (mySide is { } side)
        {
            side.SetActive(true);
            // Lifts the banner so that PostEffect can drop it, and straightens it below because a
            // defeat leaves it tilted.
            side.LocalPosition = side.LocalPosition with { Y = 700 };
            side.LocalEulerAngles = Vector3.Zero;
            var label = side.Child("text").Require<Label>();
            label.Text = win ? ScriptLocalization.BATTLE_WIN : ScriptLocalization.BATTLE_DEFEAT;
            label.Color = win ? SKColors.White : Hud.HudColors.Of(GameConfig.USED_COLOR.Out_Of_Money_Color);
        }

        var lw = left.Require<Widget>();
        lw.Size = lw.Size with { Y = LotRowPitch * onLeft + 40 };
        var rw = right.Require<Widget>();
        // The right list takes the left one's width, keeping the columns equal, but its own height
        // from its own row count.
        rw.Size = new Vector2(lw.Size.X, LotRowPitch * onRight + 40);
    }
}
