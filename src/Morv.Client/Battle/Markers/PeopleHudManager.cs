using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.Battle.Markers;

/// <summary>The marker over a player or a monster: the name in the camp's colour, the HP bar and the speech text.</summary>
public sealed class PeopleHudManager : Component
{
    /// <summary>Width of an empty bar, interface units.</summary>
    public const int EmptyBar = 12;

    public const string MsgChild = "msg";
    public const string MsgTextChild = "msg/t";
    public const string NameChild = "name";
    public const string FlagChild = "name/flag";
    public const string FrameChild = "frame";
    public const string FrameTextChild = "frame/t";

    /// <summary>Colours by kind; not read by the battle.</summary>
    public static readonly IReadOnlyDictionary<byte, SKColor> mpHudColor = new Dictionary<byte, SKColor>
    {
        [0] = new(23, 151, 241),
        [1] = new(227, 74, 74),
        [2] = new(254, 180, 51),
        [3] = new(218, 218, 218),
    };

    public Label? m_heroName;
    public Image? m_hudInfo;
    public Image? m_hpBar;
    public int barLen = 112;
    public int barHi = 14;
    public int hpValue;
    public int totalHPValue;
    public bool isHeroHud;

    /// <summary>Shows the HP; nothing happens for a total of 0.</summary>
    public void SetHp(int hp, int totalHP)
    {
        if (totalHP == 0)
        {
            return;
        }

        if (m_hpBar is { } bar)
        {
            // A server may report more than the total (a heal before the new total) or less than 0: the bar keeps its frame.
            bar.Size = new Vector2(BarWidth(Math.Clamp(hp, 0, Math.Max(totalHP, 0)), totalHP, barLen), barHi);
        }

        hpValue = hp;
    }

    /// <summary>The bar's width: 12 units when empty, <paramref name="barLen"/> when full.</summary>
    public static int BarWidth(int hp, int totalHP, int barLen) => (int)Math.Truncate(hp * (double)(barLen - EmptyBar) / totalHP + EmptyBar);

    public void SetTotalHP(int totalHP)
    {
        totalHPValue = totalHP;
        SetHp(hpValue, totalHP);
    }

    /// <summary>The speech line, as plain text; hidden when empty.</summary>
    public void SetMsg(string? text)
    {
        if (Node.Find(MsgChild) is not { } msg)
        {
            return;
        }

        msg.SetActive(!string.IsNullOrEmpty(text));
        if (!string.IsNullOrEmpty(text) && msg.Find("t")?.GetComponent<Label>() is { } line)
        {
            line.RichText = false;
            line.Text = text;
        }
    }

    /// <summary>The player's name in a colour, as plain text: a name is never markup.</summary>
    public void SetName(string name, SKColor colour)
    {
        if (m_heroName is { } label)
        {
            label.RichText = false;
            label.Text = name;
            label.Color = colour;
        }
    }

    public void SetIsHeroHud(bool value) => isHeroHud = value;

    public void SetFriend(bool friend, bool own)
    {
    }

    public void SetHpReverse(int hp, int totalHP)
    {
    }

    public void SetMpReverse(int mp, int totalMP)
    {
    }
}
