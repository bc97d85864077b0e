/*
 * Turns a string key into the icon description that IconPainter draws. The rows in All are indexed
 * once into ByKey, and ForKey looks a key up there and answers Fallback for null or a key without
 * a row, so callers get an icon without a null check. Skill and Upgrade only build keys and do not
 * test whether a row exists; MonsterPainter passes the result of Skill straight to ForKey. The
 * static members build on one another from top to bottom: PointColors and Slate feed All, and All
 * feeds ByKey. The data is set up once and only read afterwards.
 */
using SkiaSharp;

namespace Morv.Client.Art.Icons;

/// <summary>
/// The table of icons: skills by icon id ("skill/" + id), the skill-point rows ("upgrade/" + row), currencies,
/// boosts, VIP and the menu and HUD symbols.
/// </summary>
public static class IconTable
{
    /// <summary>Colours of the eight skill-point rows; entry 8 is the grey of a row that cannot take a point.</summary>
    public static IReadOnlyList<SKColor> PointColors { get; } =
    [
        new(234, 176, 138), new(230, 98, 236), new(151, 102, 217), new(94, 146, 229), new(235, 209, 112), new(232, 101, 115),
        new(143, 234, 103), new(97, 238, 229), new(179, 179, 179),
    ];

    /// <summary>The skill icon ids that have pictures.</summary>
    public static IReadOnlyList<int> SkillIcons { get; } = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 100];

    /// <summary>
    /// Must stay above All, because static initialisers run in the order they are written. Placed
    /// below it, Slate would still be the default SKColor, with alpha 0, when the rows copy it. The
    /// buttons using it would then lose their face and also their lip, since Ink.Darken keeps the
    /// alpha of the colour it is given. PointColors sits above All for a similar reason: indexing
    /// it before it is set would throw while the class is being initialised.
    /// </summary>
    private static readonly SKColor Slate = new(0x5a, 0x60, 0x74);

    /// <summary>All icons.</summary>
    public static IReadOnlyList<IconSpec> All { get; } =
    [
        new("skill/0", Glyph.Target, IconPlate.Square, Slate),
        // By icon id, as the skill descriptions name them: heal, shield, flash, rocket, cloak, burst, freeze, firework.
        new("skill/1", Glyph.Heal, IconPlate.Square, Slate),
        new("skill/2", Glyph.Shield, IconPlate.Square, Slate),
        new("skill/3", Glyph.Bolt, IconPlate.Square, Slate),
        new("skill/4", Glyph.Rocket, IconPlate.Square, Slate),
        new("skill/5", Glyph.Ghost, IconPlate.Square, Slate),
        new("skill/6", Glyph.Burst, IconPlate.Square, Slate),
        new("skill/7", Glyph.Ice, IconPlate.Square, Slate),
        new("skill/8", Glyph.Firework, IconPlate.Square, Slate),
        new("skill/9", Glyph.Bomb, IconPlate.Square, Slate),
        new("skill/10", Glyph.Magnet, IconPlate.Square, Slate),
        new("skill/100", Glyph.Star, IconPlate.Square, Slate),
        new("upgrade/0", Glyph.Wrench, IconPlate.Round, PointColors[0]),
        new("upgrade/1", Glyph.Armor, IconPlate.Round, PointColors[1]),
        new("upgrade/2", Glyph.Ram, IconPlate.Round, PointColors[2]),
        new("upgrade/3", Glyph.Bullet, IconPlate.Round, PointColors[3]),
        new("upgrade/4", Glyph.Pierce, IconPlate.Round, PointColors[4]),
        new("upgrade/5", Glyph.Burst, IconPlate.Round, PointColors[5]),
        new("upgrade/6", Glyph.Reload, IconPlate.Round, PointColors[6]),
        new("upgrade/7", Glyph.Wheel, IconPlate.Round, PointColors[7]),
        new("upgrade/add", Glyph.Plus, IconPlate.Round, PointColors[8]),
        new("coin", Glyph.Coin, IconPlate.None, Theme.Default.Gold),
        new("gem", Glyph.Gem, IconPlate.None, Theme.Default.GemPurple),
        new("medal/gold", Glyph.Medal, IconPlate.None, Theme.Default.Gold),
        new("medal/silver", Glyph.Medal, IconPlate.None, new SKColor(0xc8, 0xcf, 0xda)),
        new("medal/bronze", Glyph.Medal, IconPlate.None, new SKColor(0xd9, 0x8c, 0x4a)),
        new("vip", Glyph.Text, IconPlate.Round, new SKColor(0xe8, 0xb8, 0x3a), "VIP"),
        new("vip/crown", Glyph.Crown, IconPlate.None, Theme.Default.Gold),
        new("boost/xp", Glyph.Text, IconPlate.Round, new SKColor(0x3c, 0xc8, 0xf5), "XP"),
        new("boost/lv", Glyph.Text, IconPlate.Round, new SKColor(0xf0, 0xb4, 0x3c), "LV"),
        new("boost/aim", Glyph.Target, IconPlate.Round, new SKColor(0x8c, 0xc8, 0xf5)),
        new("settings", Glyph.Gear, IconPlate.Square, Slate),
        new("play", Glyph.Play, IconPlate.Square, Theme.Default.ButtonOrange),
        new("video", Glyph.Video, IconPlate.Square, Theme.Default.ButtonOrange),
        new("ranks", Glyph.Trophy, IconPlate.Square, Theme.Default.ButtonYellow),
        new("friends", Glyph.Person, IconPlate.Square, Theme.Default.ButtonGreen),
        new("team", Glyph.Team, IconPlate.Square, Theme.Default.ButtonBlue),
        new("clock", Glyph.Clock, IconPlate.None, SKColors.White),
        new("shop", Glyph.Cart, IconPlate.Square, Theme.Default.ButtonYellow),
        new("close", Glyph.Close, IconPlate.Round, Theme.Default.ButtonRed),
        new("plus", Glyph.Plus, IconPlate.Round, Theme.Default.ButtonGreen),
        new("next", Glyph.Arrow, IconPlate.Square, SKColors.White),
        new("sound", Glyph.Sound, IconPlate.Square, Slate),
        new("mute", Glyph.Mute, IconPlate.Square, Slate),
        new("music", Glyph.Music, IconPlate.Square, Slate),
        new("light", Glyph.Sun, IconPlate.Square, Theme.Default.ButtonYellow),
        new("dark", Glyph.Moon, IconPlate.Square, Slate),
        new("lock", Glyph.Lock, IconPlate.None, Theme.Default.ButtonGrey),
        new("heart", Glyph.Heart, IconPlate.None, Theme.Default.ButtonRed),
        new("chat", Glyph.Chat, IconPlate.Square, Theme.Default.ButtonBlue),
        new("share", Glyph.Share, IconPlate.Square, Theme.Default.ButtonGreen),
        new("home", Glyph.Home, IconPlate.Square, Theme.Default.ButtonBlue),
        new("exit", Glyph.Exit, IconPlate.Square, Theme.Default.ButtonRed),
        new("check", Glyph.Check, IconPlate.Round, Theme.Default.ButtonGreen),
        new("info", Glyph.Info, IconPlate.Round, Theme.Default.ButtonBlue),
        new("aim", Glyph.Target, IconPlate.Round, new SKColor(0x8c, 0xc8, 0xf5)),
        new("star", Glyph.Star, IconPlate.None, Theme.Default.Gold),
        new("crate", Glyph.Crate, IconPlate.None, Theme.Default.Crate),
    ];

    /// <summary>The plain icon shown for an unknown key: a grey badge with a question mark.</summary>
    public static IconSpec Fallback { get; } = new("unknown", Glyph.Text, IconPlate.Round, new SKColor(179, 179, 179), "?");

    /// <summary>
    /// Must stay below All, which it reads while the class is being initialised. ToDictionary
    /// throws on a duplicate key, so two rows with one key stop the whole class from loading, not
    /// just that icon. The comparison is ordinal, so "Coin" does not find "coin" and ends at
    /// Fallback. In the same way Skill(11) gives "skill/11", which has no row, and the grey
    /// question mark is shown. Fallback is not part of All, so its own key "unknown" misses here
    /// too and reaches it by that route. SkillIcons is a separate list: a new skill row has to be
    /// entered there by hand.
    /// </summary>
    private static readonly Dictionary<string, IconSpec> ByKey = All.ToDictionary(i => i.Key, StringComparer.Ordinal);

    /// <summary>The icon of a key, or the plain fallback.</summary>
    public static IconSpec ForKey(string? key) => key is not null && ByKey.TryGetValue(key, out var icon) ? icon : Fallback;

    /// <summary>The key of a skill's icon.</summary>
    public static string Skill(int iconId) => $"skill/{iconId}";

    /// <summary>The key of a skill-point row's icon.</summary>
    public static string Upgrade(int row) => $"upgrade/{row}";
}
