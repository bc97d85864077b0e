using SkiaSharp;

namespace Morv.Client.Art;

/// <summary>The single source of the game's look: colours, radii, text sizes and outline width.</summary>
public sealed record Theme
{
    /// <summary>The theme the game draws with.</summary>
    public static Theme Default { get; } = new();

    /// <summary>The one dark outline around every toy shape.</summary>
    public SKColor Outline { get; init; } = new(0x23, 0x2a, 0x38);

    /// <summary>Outline width in pixels at density 1 for interface art; world art scales it per unit.</summary>
    public float OutlineWidth { get; init; } = 3f;

    /// <summary>Outline width of world art in world units (a tank is about one unit across).</summary>
    public float WorldOutline { get; init; } = 0.035f;

    /// <summary>Dark rounded panels (minimap, leaderboard, timer).</summary>
    public SKColor Panel { get; init; } = new(0x3d, 0x42, 0x50);

    /// <summary>The inner, lighter face of a panel.</summary>
    public SKColor PanelInner { get; init; } = new(0x55, 0x5b, 0x72);

    /// <summary>Panel transparency over the battlefield, 0-255.</summary>
    public byte PanelAlpha { get; init; } = 235;

    /// <summary>Corner radius of panels in interface units.</summary>
    public float PanelRadius { get; init; } = 14f;

    /// <summary>Corner radius of chunky buttons in interface units.</summary>
    public float ButtonRadius { get; init; } = 16f;

    /// <summary>Depth of a button's lower lip in interface units; a pressed button sinks by it.</summary>
    public float ButtonDepth { get; init; } = 5f;

    /// <summary>Corner radius of small pills (bars, pips) in interface units.</summary>
    public float PillRadius { get; init; } = 9f;

    /// <summary>Text sizes in interface units.</summary>
    public float TextSmall { get; init; } = 14f;

    /// <summary>Body text size in interface units.</summary>
    public float TextBody { get; init; } = 18f;

    /// <summary>Button caption size in interface units.</summary>
    public float TextButton { get; init; } = 32f;

    /// <summary>Title size in interface units.</summary>
    public float TextTitle { get; init; } = 110f;

    /// <summary>Width of the outline around bold interface text, in interface units.</summary>
    public float TextOutline { get; init; } = 4f;

    /// <summary>Plain white text.</summary>
    public SKColor Text { get; init; } = SKColors.White;

    /// <summary>Highlighted text (the leader's row).</summary>
    public SKColor TextGold { get; init; } = new(0xff, 0xc8, 0x1e);

    /// <summary>Button faces by role.</summary>
    public SKColor ButtonBlue { get; init; } = new(0x42, 0xa7, 0xee);

    /// <summary>Orange button face.</summary>
    public SKColor ButtonOrange { get; init; } = new(0xf0, 0x8c, 0x46);

    /// <summary>Green button face.</summary>
    public SKColor ButtonGreen { get; init; } = new(0x55, 0xc8, 0x64);

    /// <summary>Yellow button face.</summary>
    public SKColor ButtonYellow { get; init; } = new(0xff, 0xcc, 0x1a);

    /// <summary>Red button face.</summary>
    public SKColor ButtonRed { get; init; } = new(0xe6, 0x5a, 0x5a);

    /// <summary>Grey button face of something not available.</summary>
    public SKColor ButtonGrey { get; init; } = new(0xb3, 0xb3, 0xb3);

    /// <summary>Steel grey of barrels and metal parts.</summary>
    public SKColor Metal { get; init; } = new(0xd4, 0xd8, 0xe0);

    /// <summary>Dark grey of treads.</summary>
    public SKColor Tread { get; init; } = new(0x4a, 0x4f, 0x5c);

    /// <summary>Wooden crates.</summary>
    public SKColor Crate { get; init; } = new(0xe8, 0xa8, 0x5a);

    /// <summary>Pink gem.</summary>
    public SKColor GemPink { get; init; } = new(0xf4, 0x8f, 0xc8);

    /// <summary>Teal gem.</summary>
    public SKColor GemTeal { get; init; } = new(0x6c, 0xe0, 0xd0);

    /// <summary>Purple gem of the currency.</summary>
    public SKColor GemPurple { get; init; } = new(0x9a, 0x6c, 0xf0);

    /// <summary>Gold of coins and medals.</summary>
    public SKColor Gold { get; init; } = new(0xff, 0xc8, 0x1e);

    /// <summary>Health-bar green and experience-bar yellow.</summary>
    public SKColor BarGreen { get; init; } = new(0x5c, 0xc8, 0x64);

    /// <summary>Experience-bar yellow.</summary>
    public SKColor BarYellow { get; init; } = new(0xff, 0xcc, 0x00);

    /// <summary>The battlefield in the light setting.</summary>
    public BattleTheme Light { get; init; } = BattleTheme.LightDefault;

    /// <summary>The battlefield in the dark setting.</summary>
    public BattleTheme Dark { get; init; } = BattleTheme.DarkDefault;

    /// <summary>The battle theme for the light setting (on) or the dark one (off).</summary>
    public BattleTheme Battle(bool light) => light ? Light : Dark;
}
