using Morv.Engine.Text;

namespace Morv.Client.Core;

/// <summary>Which letters each interface language needs drawn, and which font package brings them.</summary>
public static class LanguageFonts
{
    private const string NotoCore = "fonts-noto-core";
    private const string NotoCjk = "fonts-noto-cjk";
    private const string DejaVu = "fonts-dejavu-core";

    // A few letters of each script that its texts cannot do without; Latin languages list their own accented letters.
    private static readonly Dictionary<string, (string Letters, string Package)> Needs = new()
    {
        [GameConfig.EN] = ("Aa", DejaVu),
        [GameConfig.AR] = ("عربي٠", NotoCore),
        [GameConfig.CZ] = ("řůě", DejaVu),
        [GameConfig.NE] = ("ëé", DejaVu),
        [GameConfig.FR] = ("éçœ", DejaVu),
        [GameConfig.DE] = ("äöüß", DejaVu),
        [GameConfig.ID] = ("Aa", DejaVu),
        [GameConfig.IT] = ("àè", DejaVu),
        [GameConfig.JP] = ("あア日", NotoCjk),
        [GameConfig.KR] = ("한글", NotoCjk),
        [GameConfig.PL] = ("łąż", DejaVu),
        [GameConfig.PT] = ("ãç", DejaVu),
        [GameConfig.RU] = ("Жжы", DejaVu),
        [GameConfig.SP] = ("ñ¡", DejaVu),
        [GameConfig.THAI] = ("ไทย", NotoCore),
        [GameConfig.VIET] = ("ệươ", DejaVu),
        [GameConfig.CN] = ("简体中", NotoCjk),
        [GameConfig.ZH] = ("繁體中", NotoCjk),
        [GameConfig.MYLAN] = ("Aa", DejaVu),
        [GameConfig.PHILIPINO] = ("Ññ", DejaVu),
    };

    /// <summary>
    /// The font package that would draw a language when <paramref name="covers"/> misses one of its letters; null
    /// when every letter is drawn or the language is not known.
    /// </summary>
    public static string? MissingPackage(string language, Func<int, bool> covers)
    {
        if (!Needs.TryGetValue(language, out var need))
        {
            return null;
        }

        foreach (var rune in need.Letters.EnumerateRunes())
        {
            if (!covers(rune.Value))
            {
                return need.Package;
            }
        }

        return null;
    }

    /// <summary>Whether the main face or the face the system falls back to draws the character.</summary>
    public static bool SystemCovers(int codepoint) => FontCatalog.Covers(FontCatalog.For(codepoint, false), codepoint);
}
