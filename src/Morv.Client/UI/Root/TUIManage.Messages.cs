/*
 * Handles server messages that end a session, report a failure, describe a lobby room or deliver
 * records. Texts starting with "$" name a localised term and are resolved before being shown. Room
 * messages keep one room object in the shared store: a status message creates or updates it and
 * the kick-out failure clears it. Record answers are mostly stored or logged, and several handlers
 * have empty bodies.
 */
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;

namespace Morv.Client.UI.Root;

/// <summary>The server's log-off, failure and room messages, and the record answers.</summary>
public sealed partial class TUIManage
{
    /// <summary>The log-off reason of an idle player.</summary>
    public const string IdleLogOff = "ACTNO";

    /// <summary>The failure that drops the lobby room.</summary>
    public const string RoomKickOut = "$ROOM_KICK_OUT";

    public void Handle_OFF_LINE_RES(byte operation, string description)
    {
        ClientLog.Debug("off line, operation " + operation);
        // The idle reason has no "$", so it needs its own branch; otherwise the raw code would be
        // shown to the player.
        if (description == IdleLogOff)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_offline + "lazy");
            description = ScriptLocalization.OFFLINE_MSG;
        }
        else
        {
            description = TermOrText(description);
        }

        ShowPopInfo(description, () =>
        {
            // The menu is examined when the popup runs this action, not when the message arrives.
            // An open lot window is closed in place; with no menu or no such window, the player is
            // taken back to the start menu. The popup closes after either path.
            if (GetStartMenuOrNull() is { } menu && menu.IsLotWindowOn())
            {
                menu.CloseLotWindow(true);
            }
            else
            {
                Morv.Client.Battle.SceneModule.Back2StartMenu(true);
            }

            GetPopPanel().BtnClosePanel();
        }, false, 0, "", null);
    }

    public void Handle_OPERATION_FAIL_RES(string operation, string description, sbyte panelType)
    {
        if (description.StartsWith('$'))
        {
            // Compared with the "$" still on, before the term is looked up. Clearing the room
            // makes the next room status build a fresh one.
            if (description == RoomKickOut)
            {
                Store.lotroom = null;
            }

            var term = ScriptLocalization.Get(description[1..]);
            // The term is the format; the server's operation only fills its place.
            description = string.IsNullOrEmpty(operation) ? term : FormatTerm(term, operation);
        }

        // The room has already been dropped by this point, so a panel type other than 0 or 1 shows
        // nothing but still has that effect.
        switch (panelType)
        {
            case 1:
                // Accepting opens the share URL from the store; rejecting has no action of its
                // own.
                ShowChoosePanel(description, ScriptLocalization.UPGRADE_BTN, ScriptLocalization.REJECT_BTN,
                    () => SafeLinks.Open(Store.shareURL), null);
                break;
            case 0:
                ShowPopInfo(operation + description, null, true, 0, "", null);
                break;
        }
    }

    public void Handle_Room_Status_Req(int ownerID, string roomcode, short roomCoin, RoomPlayer[] rps)
    {
        var store = Store;
        // Only the first status after there was no room creates one; later ones update the same
        // object, so references to it stay valid. The code is set in the initializer so that it is
        // in place before the share link is rebuilt.
        if (store.lotroom is null)
        {
            store.lotroom = new DataEnvironment.LOTRoom(DataEnvironment.LOTRoom.ROOM_FROM_SERVER) { RoomCode = roomcode };
            store.RebuildShareLink();
        }

        store.lotroom.setOwnerId(ownerID).setRPs(rps).setRoomCoin(roomCoin);
        // Repeated for a room that already existed, whose code and origin may differ from what the
        // server now says.
        store.lotroom.RoomCode = roomcode;
        store.lotroom.SetFrom(DataEnvironment.LOTRoom.ROOM_FROM_SERVER);
        // Without a menu the window update is skipped, but the room data stays in the store.
        GetStartMenuOrNull()?.UpdateLOTWindow(store.lotroom);
    }

    public void Handle_SYSTEM_ALERT_REQ(string msg)
    {
    }

    public void Handle_MESSAGE_PUSH_REQ(ChatMessage chatMessage, Item[] items) =>
        ClientLog.Debug("(" + chatMessage.SenderName + "):" + chatMessage.MessageText);

    public void Handle_CONFIRM_WINDOW_REQ(int id, string descriptionInUUB, string[] options)
    {
    }

    public void Handle_QUERY_RANDNAME_RES(string randName)
    {
    }

    public void Handle_QUERY_ARTICLE_RES(Article article) => ClientLog.Debug("Handle_QUERY_ARTICLE_RES");

    /// <summary>Nothing in the system calls it; the useable-item answer goes to <see cref="Handle_QUERY_ARTICLE_RES"/>.</summary>
    public void Handle_QUERY_USEABLEITEM_RES(Article article)
    {
    }

    public void Handle_QUERY_EQUIPMENT_RES(Equipment equipment)
    {
    }

    public void Handle_QUERY_KNAPSACK_RES(byte knapsackType, Item[] items)
    {
    }

    public void Handle_QUERY_EQUIPMENT_TABLE_RES(int playerId, Item[] item)
    {
    }

    /// <summary>
    /// Uses the change only as a signal: it asks the server for the knapsack again instead of
    /// applying the cell and item. Nothing is sent when the manager or its client is absent.
    /// </summary>
    public void Handle_EQUIPMENT_TABLE_NOTIFY_REQ(int cellIndex, Item item) =>
        GlobalManage.m_globaManage?.GameClient?.Send(GameMessageFactory.Construct_QUERY_KNAPSACK_REQ(0, true), false);

    public void Handle_QUERY_ALL_EQUIPMENT_RES(LoLEquipment[] allEquipments) => Store.allEquipments = allEquipments;

    public void Handle_CLIENT_QUERY_VEHICLES_RES(sbyte[] myVehicles, short[] hps, byte[] repairing, long[] repairTime,
        byte[] myCardIDs, byte[] myCardNums, Vehicle[] allVehicles)
    {
        var store = Store;
        store.Summoner.myVehicles = myVehicles;
        store.Summoner.myCardIDs = myCardIDs;
        store.Summoner.myCardNums = myCardNums;
        // An existing manager is kept and only its vehicle list is replaced; one is created the
        // first time.
        store.vemanager ??= new VehicleManager();
        store.vemanager.allVehicles = allVehicles;
    }

    /// <summary>Sends QUERY_ARTICLE_REQ for every article id, one every 0.03 s; nothing starts it.</summary>
    public System.Collections.IEnumerator QUERY_ARTICLE_REQ()
    {
        for (var id = 0; id < 6000; id++)
        {
            yield return Engine.Scenes.Wait.Seconds(0.03f);
            GlobalManage.m_globaManage?.GameClient?.Send(GameMessageFactory.Construct_QUERY_ARTICLE_REQ(id), false);
        }
    }

    /// <summary>A server text that begins with "$" names a term; any other shows as sent.</summary>
    internal static string TermOrText(string text) =>
        text.StartsWith('$') ? ScriptLocalization.Get(text[1..]) : text;

    // A term whose places do not fit the argument shows without it, instead of failing the handler.
    private static string FormatTerm(string term, string argument)
    {
        try
        {
            // "{0} left" with "Ann" gives "Ann left". A term without places ignores the argument,
            // while one that asks for "{1}" throws and is returned unformatted by the catch.
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, term, argument);
        }
        catch (FormatException)
        {
            ClientLog.Warning("the term does not take an argument: " + term);
            return term;
        }
    }
}
