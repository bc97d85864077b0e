namespace Morv.Client.Core;

/// <summary>The colours and the prepared rich texts of the configuration.</summary>
public static partial class GameConfig
{
    /// <summary>Colours on the scale 0 to 255.</summary>
    public static class USED_COLOR
    {
        public static readonly Rgba HURT_WHITE = new(216.75f, 216.75f, 216.75f, 255);
        public static readonly Rgba ENEMY_RED = new(255, 0, 0, 0);
        public static readonly Rgba Gem_Color = new(173, 130, 236, 255);
        public static readonly Rgba Out_Of_Money_Color = new(255, 83, 83, 255);
        public static readonly Rgba Alpha_Color = new(0, 0, 0, 0);
        public static readonly Rgba SHOP_BOOST_PANEL = new(168, 216, 185, 255);
        public static readonly Rgba SHOP_SKIN_PANEL = new(165, 222, 228, 255);
        public static readonly Rgba SHOP_TAB_OFF = new(108, 144, 143, 255);
        public static readonly Rgba SHOP_SKIN_STORE = new(184, 235, 255, 255);
        public static readonly Rgba SHOP_SKIN_TAB_OFF = new(144, 200, 222, 255);
        public static readonly Rgba FACE_TILE_COLOR_LIGHT = new(205, 205, 205, 255);
        public static readonly Rgba RANK_UN_SELECT = new(135, 135, 135, 185);
        public static readonly Rgba DARK_COLOR = new(54, 54, 54, 255);

        /// <summary>Ranks 1, 2 and 3 on the battle-end screen.</summary>
        public static readonly IReadOnlyList<Rgba> RANK_COLORS_SUN =
            [new(255, 230, 148, 255), new(148, 255, 248, 255), new(185, 255, 148, 255)];

        /// <summary>Rank texts on the battle-end screen.</summary>
        public static readonly IReadOnlyList<Rgba> RANK_COLORS_TXT =
            [new(195, 135, 0, 255), new(0, 114, 161, 255), new(97, 161, 0, 255)];
    }

    /// <summary>Rich texts made once, in the interface language of their first use.</summary>
    public static class RICH_TEXT
    {
        private static string? s_gemOutOf;

        /// <summary>The out-of-gems text in the out-of-money colour.</summary>
        public static string RICH_GEM_OUT_OF =>
            s_gemOutOf ??= Utility.RichString(ScriptLocalization.GEM_OUT_OF, USED_COLOR.Out_Of_Money_Color.ToHexRgba(), 0);

        internal static void Reset() => s_gemOutOf = null;
    }
}
