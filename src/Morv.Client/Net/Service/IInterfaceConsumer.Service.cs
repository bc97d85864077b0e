using Morv.Client.Core.Records;

namespace Morv.Client.Net;

/// <summary>The user-interface root's consumers of the game-server login and service messages.</summary>
public partial interface IInterfaceConsumer
{
    void Handle_USER_LOGIN_RES(Career[] careers, string mapversion);

    /// <summary>Applies for the battle when the skill data is loaded, else asks for it.</summary>
    void Handle_Quick_Start();

    void Handle_OFF_LINE_RES(byte operation, string description);

    void Handle_OPERATION_FAIL_RES(string operation, string description, sbyte panelType);

    void Handle_SYSTEM_ALERT_REQ(string msg);

    void Handle_MESSAGE_PUSH_REQ(ChatMessage chatMessage, Item[] items);

    void Handle_CONFIRM_WINDOW_REQ(int id, string descriptionInUUB, string[] options);

    void Handle_QUERY_RANDNAME_RES(string randName);
}
