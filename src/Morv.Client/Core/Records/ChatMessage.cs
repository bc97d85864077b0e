/*
 * Holds one message's text, channel, sender, receiver and time, with no checks on what is set.
 * Texts start empty rather than null, while Items stays null until assigned, so readers must test
 * it.
 */
namespace Morv.Client.Core.Records;

/// <summary>One pushed chat message.</summary>
public sealed class ChatMessage
{
    /// <summary>
    /// Channels run from 0 to 8; since 0 is a real channel, a byte's default could not mean unset.
    /// </summary>
    public const byte CHANNEL_GENERAL = 0;
    public const byte CHANNEL_SYSTEM = 1;
    public const byte CHANNEL_WORLD = 2;
    public const byte CHANNEL_PERSONAL = 3;
    public const byte CHANNEL_TEAM = 4;
    public const byte CHANNEL_AROUND = 5;
    public const byte CHANNEL_GANG = 6;
    public const byte CHANNEL_CAMP = 7;
    public const byte CHANNEL_BULLTIN = 8;
    public const int ARTICLE_NUM = 4;

    /// <summary>The channel; 255, which is no channel, until a message fills it.</summary>
    public byte ChatChannel { get; set; } = 255;

    public string MessageText { get; set; } = "";

    public string SenderName { get; set; } = "";

    public byte SenderCareer { get; set; }

    public int SenderId { get; set; }

    public string ReceiverName { get; set; } = "";

    public int ReceiverId { get; set; }

    public long ChatTime { get; set; }

    /// <summary>Attached items.</summary>
    public Item[]? Items { get; set; }
}
