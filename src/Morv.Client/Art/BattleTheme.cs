using SkiaSharp;

namespace Morv.Client.Art;

/// <summary>Colours of the battlefield for one light setting: floor, background, grid, ground faces and fog.</summary>
public sealed record BattleTheme(
    string Name,
    SKColor Floor,
    SKColor Grid,
    SKColor Background,
    SKColor BackgroundGrid,
    SKColor Wall,
    SKColor WallTop,
    SKColor Grass,
    SKColor GrassDark,
    SKColor Water,
    SKColor WaterLight,
    SKColor Lava,
    SKColor LavaLight,
    SKColor Fog)
{
    /// <summary>The light battlefield: pale grey paper with a fine grid.</summary>
    public static BattleTheme LightDefault { get; } = new(
        "light",
        Floor: new(205, 205, 205),
        Grid: new(190, 190, 192),
        Background: new(100, 100, 100),
        BackgroundGrid: new(90, 90, 92),
        Wall: new(0x60, 0x66, 0x7a),
        WallTop: new(0x8c, 0x92, 0xa6),
        Grass: new(0x5c, 0xbe, 0x64),
        GrassDark: new(0x2e, 0x7a, 0x36),
        Water: new(0x4c, 0xa4, 0xe8),
        WaterLight: new(0xa8, 0xdc, 0xfa),
        Lava: new(0xf0, 0x6a, 0x2c),
        LavaLight: new(0xff, 0xc8, 0x3c),
        Fog: new(0xe8, 0xea, 0xf0));

    /// <summary>The dark battlefield: the floor is the background grey and the background darker still.</summary>
    public static BattleTheme DarkDefault { get; } = new(
        "dark",
        Floor: new(100, 100, 100),
        Grid: new(88, 88, 92),
        Background: new(61, 61, 61),
        BackgroundGrid: new(52, 52, 55),
        Wall: new(0x3a, 0x3f, 0x4e),
        WallTop: new(0x5a, 0x60, 0x74),
        Grass: new(0x3f, 0x96, 0x4a),
        GrassDark: new(0x1f, 0x5a, 0x28),
        Water: new(0x2f, 0x7c, 0xc0),
        WaterLight: new(0x78, 0xb8, 0xe8),
        Lava: new(0xd0, 0x50, 0x20),
        LavaLight: new(0xf8, 0xa8, 0x30),
        Fog: new(0x8a, 0x8e, 0x9a));
}
