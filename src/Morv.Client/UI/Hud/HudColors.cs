using Morv.Client.Core;
using SkiaSharp;

namespace Morv.Client.UI.Hud;

/// <summary>The HUD's theme colours (light and dark battle themes) and the conversion of the configuration's colours.</summary>
public static class HudColors
{
    public static readonly SKColor DARK_COLOR = new(54, 54, 54, 255);
    public static readonly SKColor DARK_COLOR_JS = new(70, 70, 70, 200);
    public static readonly SKColor LIGHT_COLOR = new(180, 192, 194, 180);
    public static readonly SKColor RIGHT_DARK_COLOR_JS = new(190, 70, 70, 180);
    public static readonly SKColor RIGHT_LIGHT_COLOR = new(255, 64, 64, 180);

    /// <summary>A configuration colour (0 to 255 per channel) as a drawing colour.</summary>
    public static SKColor Of(Rgba c) => new((byte)c.R, (byte)c.G, (byte)c.B, (byte)c.A);
}
