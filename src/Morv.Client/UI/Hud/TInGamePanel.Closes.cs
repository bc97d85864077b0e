using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.UI.Root;

namespace Morv.Client.UI.Hud;

/// <summary>The hand-over to the battle-end screen for each mode's close; the screen opens over the HUD.</summary>
public sealed partial class TInGamePanel
{
    /// <summary>Free-for-all and tag: the local tank's place and kills; a list without it shows "-" and stores nothing.</summary>
    public void ShowBattleClose(MorvPointer[] rows)
    {
        var id = Tank?.id;
        var index = id is null ? -1 : Array.FindIndex(rows, r => r.AgentID == id);
        int? rank = null, kills = null;
        if (index >= 0)
        {
            rank = index + 1;
            kills = rows[index].KillNumber;
        }
        else
        {
            ClientLog.Error("I'm not in close pointers, error!!!!");
        }

        if (!IsReplay)
        {
            UpLoadScoreAndBack2MM(false);
        }

        ClosePointAndUpTank();
        if (OpenClose() is { } close)
        {
            close.SetKills(kills).SetRank(rank);
        }
    }

    public void ShowLOTClose(RoomPlayer[] players, byte winside) => OpenClose()?.SetLotPlayers(players, winside);

    public void ShowTimeClose(MorvPointer[] rows)
    {
        if (!IsReplay)
        {
            UpLoadScoreAndBack2MM(false);
        }

        OpenClose()?.StorePointers(rows);
    }

    public void ShowSurviveClose(sbyte medal)
    {
        if (!IsReplay)
        {
            UpLoadScoreAndBack2MM(false);
        }

        OpenClose()?.setMedal(medal);
    }

    private static Results.BattleClosePanel? OpenClose()
    {
        var close = TUIManageHud.Close;
        Root?.ShowPanel(TUIManage.CLOSE);
        return close;
    }
}
