/*
 * Handles the centre's answers as a chain in which each answer sends the next request: the
 * continent asks for the server list, and the first usable list asks for the notice. Results go
 * into the shared state store, which must exist before a handler runs. The notice's result code
 * then decides between play, a notice and the upgrade dialog.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;

namespace Morv.Client.UI.Root;

/// <summary>The centre's chain at start-up: continent, server list, notice; and the register answer.</summary>
public sealed partial class TUIManage
{
    /// <summary>The notice's channel and the mobile type the client reports.</summary>
    public const int NoticeChannel = 35;
    public const string NoticeMobileType = "and";

    private static DataEnvironment Store => DataEnvironment.m_instance
        ?? throw new InvalidOperationException("the state store is not there");

    public void Handle_ClientContinentRes(string continent, string ip)
    {
        Store.SetContinentAndIP(continent, ip);
        Store.Send(GameMessageFactory.Construct_SERVER_LIST_REQ(GameConfig.GAMEID), true);
    }

    public void Handle_SERVER_LIST_RES(GameServerPojo[] servers, string mapVersion, bool pingServer, string? continent, string? ip)
    {
        var store = Store;
        store.MapVersion = mapVersion;
        // Only the first list that is not empty is taken. A later or empty one updates the map
        // version alone and sends no notice request.
        if (store.serversMap is { Count: > 0 } || servers.Length == 0)
        {
            return;
        }

        store.SetContinentAndIP(continent, ip);
        store.serversMap = new OrderedDictionary<short, GameServerPojo>();
        store.sendPing = true;
        // Slots follow the answer's order, and a closed server keeps its slot at 0. With the
        // second of three closed, serverIDS holds first id, 0, third id, and the open servers get
        // ping indexes 0 and 2.
        serverIDS = new short[servers.Length];
        for (var i = 0; i < servers.Length; i++)
        {
            var server = servers[i];
            if (server.getState() == GameServerPojo.STATE_CLOSE)
            {
                continue;
            }

            store.serversMap[server.getServerId()] = server;
            server.severPingIndex = i;
            serverIDS[i] = server.getServerId();
        }

        // Sized by the whole answer, closed servers included, to match the indexes given above.
        if (store.serverPing is not { Length: > 0 })
        {
            store.serverPing = new int[servers.Length];
            store.serverPingCounter = new int[servers.Length];
            store.pingCount = DataEnvironment.pingTimes * servers.Length;
        }

        if (pingServer && store.serversMap.Count > 0)
        {
            StartRoutine(PingServers());
        }

        store.Send(GameMessageFactory.Construct_CLIENT_NOTICE_REQ(GameConfig.VERSION_CODE, NoticeChannel, NoticeMobileType), true);
    }

    public void Handle_CLIENT_NOTICE_RES(byte rescode, string notice, string url, string nationCode, string[] keys, int[] values)
    {
        var store = Store;
        // Cleared first, so that only code 0 leaves it true.
        store.clientUptoDatetoPlay = false;
        store.shareURL = url;
        MyAnalytics.SetUserProp("country", nationCode);
        SwitchLanguageByNation(nationCode);
        // Code 1 ends here without a notice, and code 3 shows the upgrade dialog instead. Code 0
        // and any code not listed go on to the notice, if there is one.
        switch (rescode)
        {
            case 0:
                store.clientUptoDatetoPlay = true;
                // ShowUpgrade stores this key, so finding it means an upgrade was demanded
                // earlier; deleting it logs the completed upgrade once.
                if (Settings.Store.HasKey(GameConfig.PP_FORCE_UPGRADE))
                {
                    MyAnalytics.LogEvent(MyAnalytics.op_client_uptodate, "version", GameConfig.VERSION_CODE);
                    Settings.Store.DeleteKey(GameConfig.PP_FORCE_UPGRADE);
                }

                break;
            case 1:
                return;
            case 3:
                ShowUpgrade(url);
                return;
        }

        if (!string.IsNullOrEmpty(notice))
        {
            GetStartMenuOrNull()?.ShowNotice(notice, true);
        }
    }

    // An English interface on a phone of another language follows the nation for two languages of their own.
    private static void SwitchLanguageByNation(string nationCode)
    {
        var phone = InterfaceLanguage.FromDeviceLanguage(Engine.Scenes.Runtime.Current.Platform.Locale);
        var current = LocalizationManager.CurrentLanguage;
        // Goes on only when the interface is English and the phone is not. Nation "MY" then gives
        // Malay, while a nation outside the switch keeps English.
        if (current != GameConfig.EN || phone == GameConfig.EN)
        {
            MyAnalytics.LogEvent(MyAnalytics.rt_Language, "match", phone + "_" + current);
            return;
        }

        var switched = nationCode switch
        {
            "MY" => "Malay",
            "PH" => "Filipino",
            _ => null,
        };
        if (switched is null)
        {
            MyAnalytics.LogEvent(MyAnalytics.rt_Language, "default", phone + "_" + current);
            return;
        }

        LocalizationManager.CurrentLanguage = switched;
        MyAnalytics.LogEvent(MyAnalytics.rt_Language, "geo", nationCode + "_" + switched);
    }

    public void Handle_CLIENT_REGISTER_RES(byte rescode, string name, string pwd)
    {
        // This answer carries no address, so the dialog opens the one from GameConfig.
        if (rescode == 3)
        {
            ShowUpgrade(GameConfig.UP_URL);
        }
    }
}
