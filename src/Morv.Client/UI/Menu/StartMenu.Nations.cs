using Morv.Client.Core;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu;

/// <summary>The nation table in the menu's class-wide maps, filled once per process.</summary>
public sealed partial class StartMenu
{
    /// <summary>The nation given when a two-letter code is not in the table.</summary>
    public const byte FallbackNation = 229;

    /// <summary>The two-letter code of the fallback nation.</summary>
    public const string FallbackNationAb = "US";

    /// <summary>One nation: its code in the table, its name, its two-letter code and its flag's code.</summary>
    public sealed record Nation(byte code, string name, string ab, string flag);

    public static Dictionary<byte, string> nationABMap { get; } = [];

    public static Dictionary<byte, string> nationNameMap { get; } = [];

    public static Dictionary<byte, Nation> nationMap { get; } = [];

    /// <summary>Fills the codes and the names of the 244 nations.</summary>
    public static void InitNationMaps()
    {
        for (var code = 0; code < NationTable.Rows.Count; code++)
        {
            nationABMap[(byte)code] = NationTable.Rows[code].Ab;
            nationNameMap[(byte)code] = NationTable.Rows[code].Name;
        }
    }

    /// <summary>Fills the nation table and its flags when they are not there yet; the table is fixed data, so filling it again changes nothing.</summary>
    public static void EnsureNationMaps()
    {
        if (nationABMap.Count == 0)
        {
            InitNationMaps();
            LoadFlags();
        }
    }

    /// <summary>Makes the nations with their flags (the flag painted by the art from the two-letter code).</summary>
    public static void LoadFlags()
    {
        foreach (var (code, ab) in nationABMap)
        {
            nationMap[code] = new Nation(code, nationNameMap[code], ab, ab);
        }
    }

    /// <summary>The table's code of a two-letter code, exact and case-sensitive; 229 when the table has none.</summary>
    public static byte GetNationCodeFromAB(string ab)
    {
        foreach (var (code, nationAb) in nationABMap)
        {
            if (nationAb == ab)
            {
                return code;
            }
        }

        return FallbackNation;
    }

    /// <summary>Fills a row of a recycling list with the nation of its index.</summary>
    public static void OnUpdateItem(Node row, int index, int realIndex)
    {
        var code = (byte)Math.Abs(realIndex);
        if (!nationMap.TryGetValue(code, out var nation))
        {
            return;
        }

        row.Child("flag").Require<FlagImage>().Code = nation.flag;
        row.Child("nation").Require<Label>().Text = nation.name;
    }

    /// <summary>The nickname slot's window: the root's nickname dialog.</summary>
    public void ShowNickNamePanel() => Root.ShowNickNamePanel();
}
