using System.Collections;
using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.UI.Root;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>The connection to a game server: waiting for the probes, choosing the server, connecting and logging in.</summary>
public sealed partial class StartMenu
{
    /// <summary>The device's model as the game-server login reports it.</summary>
    public string mobileType { get; private set; } = "";

    /// <summary>The version and the operating system, joined by "&amp;".</summary>
    public string op { get; private set; } = "";

    /// <summary>Asks for a connection: with a server list the connection routine starts, without one the list is asked again.</summary>
    public void StartConnectGameServer()
    {
        var store = Store;
        if (store.serversMap is { Count: > 0 })
        {
            CleanDynamicLinkAndNote();
            StartRoutine(ConnectGameServer());
            return;
        }

        store.Send(GameMessageFactory.Construct_SERVER_LIST_REQ(GameConfig.GAMEID), true);
        Root.ShowPopInfo(ScriptLocalization.SERVER_MAINTAIN);
    }

    /// <summary>Empties the deep-link query and takes the team note away.</summary>
    public void CleanDynamicLinkAndNote()
    {
        Store.linkquery.Clear();
        Broadcast.Send(Node, "TeamNote", false);
    }

    /// <summary>The connection routine, resumed frame after frame.</summary>
    public IEnumerator ConnectGameServer()
    {
        var store = Store;
        var manage = GlobalManage.m_globaManage ?? throw new InvalidOperationException("the global manager is not there");
        manage.GameClient?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.WAITCONNECTSERVER);
        manage.GameClient?.AddWaitSequence(GameConfig.WAIT_WINDOWS.PING_SERVER, ScriptLocalization.LOOKFORSERVER);
        while (store.pinged < store.pingCount)
        {
            yield return Wait.EndOfFrame;
        }

        manage.GameClient?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.PING_SERVER);
        var entrance = store.ge ?? new GameEntrance();
        var id = GetServerIdFromDeepLink(entrance);
        var teamCode = entrance.GetTeamcode();
        if (id == DataEnvironment.ANY_SERVER_ID && !string.IsNullOrEmpty(teamCode))
        {
            var at = teamCode.IndexOf('@', StringComparison.Ordinal);
            if (at < 0 || !short.TryParse(teamCode.AsSpan(at + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out id))
            {
                ClientLog.Warning("a team code names no server: " + teamCode);
                SetTip(ScriptLocalization.TEAMCODE_ILLEGAL);
                Root.ShowPopInfo(ScriptLocalization.TEAMCODE_ILLEGAL);
                yield break;
            }
        }

        if (id != DataEnvironment.ANY_SERVER_ID
            && (store.serversMap is null || !store.serversMap.TryGetValue(id, out var named) || named.getState() > GameServerPojo.STATE_BUSY))
        {
            Root.ShowPopInfo(ScriptLocalization.SERVER_UNAVAIL);
            yield break;
        }

        var server = store.GetServer(id);
        if (server is null)
        {
            SetTip(ScriptLocalization.TEAMCODE_ILLEGAL);
            MyAnalytics.LogEvent(MyAnalytics.op_ServerClose, "null", "id" + id.ToString(CultureInfo.InvariantCulture));
            Root.ShowPopInfo(ScriptLocalization.SERVER_MAINTAIN);
            store.Send(GameMessageFactory.Construct_SERVER_LIST_REQ(GameConfig.GAMEID), true);
            yield return null;
            yield break;
        }

        if (server.getState() == GameServerPojo.STATE_BUSY)
        {
            // A full server ends the attempt: the player picks a mode again rather than joining a server that is full.
            MyAnalytics.LogEvent(MyAnalytics.op_ServerBusy);
            Root.ShowPopInfo(ScriptLocalization.SERVER_GAME_FULL);
            if (Node.Find("start/teamCode/code")?.GetComponent<InputField>() is { } code)
            {
                code.Text = "";
            }

            yield break;
        }

        if (manage.GameClient is { IsOnServer: true })
        {
            Root.ReadyForApplyGame();
            yield break;
        }

        MyAnalytics.SetUserProp("server", (server.getName() ?? ""));
        var client = GameClient.GetConnectedGameClientFromIP((server.getIpAddress() ?? ""), server.getPort());
        manage.GameClient = client;
        store.currentServerPingIndex = server.severPingIndex;
        ReadDevice();
        client.m_reconnectCallBack = () => OnConnected(client);
    }

    private void ReadDevice()
    {
        var platform = Runtime.Current.Platform;
        try
        {
            mobileType = platform.DeviceModel ?? "";
            op = GameConfig.VERSION_CODE + "&" + platform.OperatingSystem;
        }
        catch (PlatformNotSupportedException exception)
        {
            ClientLog.Error("unsupportedIdentifier: " + exception.Message);
            mobileType = "";
            op = GameConfig.VERSION_CODE + "&";
        }
    }

    /// <summary>
    /// The new client's connected event: the clock is marked, the client is on a server, and the login goes out as
    /// soon as nothing else is awaited (a centre answer still awaited would otherwise make the client drop it).
    /// </summary>
    internal void OnConnected(GameClient client)
    {
        TimeHelp.lastsynctime = TimeHelp.Clock.GetLocalNow().DateTime;
        client.IsOnServer = true;
        StartRoutine(SendLoginWhenFree(client));
    }

    private IEnumerator SendLoginWhenFree(GameClient client)
    {
        while (client.NeedWaitWindow())
        {
            if (!client.IsOnServer || GlobalManage.m_globaManage?.GameClient != client)
            {
                yield break;
            }

            yield return null;
        }

        client.Send(GameMessageFactory.Construct_USER_LOGIN_REQ(Store.userName, Store.Summoner.lolName, mobileType, op), true);
    }

    /// <summary>The quick start on the game server after its login.</summary>
    public void QuickPlay()
    {
        var profile = Store.Summoner;
        GlobalManage.m_globaManage?.GameClient?.Send(GameMessageFactory.Construct_QUICK_PLAY_GAME_REQ(
            GetNationCodeFromAB(profile.nationab), profile.lolName, Store.userName), true);
    }
}
