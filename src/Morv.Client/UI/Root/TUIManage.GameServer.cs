using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.UI.Menu;
using Morv.Engine.Scenes;

namespace Morv.Client.UI.Root;

/// <summary>The game server's chain from its login answer to the battlefield application.</summary>
public sealed partial class TUIManage
{
    /// <summary>
    /// The game server's login: the class table is kept, then the quick play follows once a newer catalogue or a
    /// missing skin bundle is in. A catalogue that cannot be had ends the wait and leaves the player in the menu.
    /// </summary>
    public void Handle_USER_LOGIN_RES(Career[] careers, string mapversion)
    {
        MyAnalytics.LogEvent(MyAnalytics.op_LoginServerSuccess);
        CareerManage.instance.Careers = careers;
        Store.ApplyLoginMapVersion(mapversion, GetStartMenu().QuickPlay);
    }

    public void Handle_Quick_Start()
    {
        if (Store.gameDataLoaded)
        {
            ReadyForApplyGame();
            return;
        }

        GlobalManage.m_globaManage?.GameClient?.Send(GameMessageFactory.Construct_QUERY_ACTIVE_SKILL_REQ(), true);
    }

    /// <summary>Applies for a battle: a lobby room is made or joined, any other mode applies on the game server.</summary>
    public void ReadyForApplyGame()
    {
        var store = Store;
        var menu = GetStartMenu();
        var entrance = store.ge ?? new GameEntrance();
        if (store.GetGameMode() == GameConfig.MODE_CODE_LOT)
        {
            if (string.IsNullOrEmpty(entrance.GetRoomcode()))
            {
                if (store.lotroom is null || string.IsNullOrEmpty(store.lotroom.RoomCode))
                {
                    menu.CreateLoTRoom();
                }
                else
                {
                    menu.ApplyJoinRoom(store.lotroom.RoomCode!);
                }
            }
            else
            {
                menu.ShowLOTWindow();
                menu.ApplyJoinRoom(entrance.GetRoomcode());
            }

            return;
        }

        if (NetConsumers.Battle is { BattleOrReplay: not 0 })
        {
            return;
        }

        GlobalManage.m_globaManage?.GameClient?.Send(GameMessageFactory.Construct_BATTLEFIELD_APPLY_REQ(store.GetGameMode(), 0,
            entrance.GetTeamcode(), store.Summoner.CurSkinId), true);
    }

    public void Handle_BATTLEFIELD_APPLY_RES(string teamcodeStamp)
    {
        // The answer belongs to an application from the menu; one that reaches a running battle is stale or
        // forged, and taking its mode would take the board and the way out off the battle's screen.
        if (Runtime.Current.Scenes.Active.Name == GameConfig.Scene_Game)
        {
            ClientLog.Warning("an answer to a battle application came during a battle; ignored: " + teamcodeStamp);
            return;
        }

        MyAnalytics.LogEvent(MyAnalytics.op_StartBattle);
        GetStartMenuOrNull()?.CloseLotWindow(false);
        var at = teamcodeStamp.IndexOf('@', StringComparison.Ordinal);
        var key = at < 0 ? teamcodeStamp : teamcodeStamp[..at];
        MyAnalytics.LogEvent(MyAnalytics.op_replay, "key", key);
        // A stamp without a readable mode of an online battle keeps the mode chosen in the menu rather than failing the
        // battle's start: the tutorial's code would hide the next battle's board and its way out.
        if (at >= 0 && byte.TryParse(teamcodeStamp.AsSpan(at + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var mode)
            && IsBattleMode(mode))
        {
            Store.SetGameMode(mode);
            if (mode == GameConfig.MODE_CODE_LOT)
            {
                GetStartMenuOrNull()?.RoomBattleBegun();
            }
        }
        else
        {
            ClientLog.Warning("the battle's stamp holds no mode: " + teamcodeStamp);
        }
    }

    /// <summary>Whether a code is that of a mode an online battle can be applied for (the tutorial is offline).</summary>
    public static bool IsBattleMode(int mode) => mode is GameConfig.MODE_CODE_FFA or GameConfig.MODE_CODE_TAG
        or GameConfig.MODE_CODE_LOT or GameConfig.MODE_CODE_SURVIVE or GameConfig.MODE_CODE_TIME;

    public void Handle_BATTLEFIELD_CANCEL_RES()
    {
    }

    public void Handle_START_CHOOSE_HERO_REQ(long timmer, byte camp, byte campPos)
    {
    }
}
