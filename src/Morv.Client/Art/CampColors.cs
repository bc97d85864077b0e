using SkiaSharp;

namespace Morv.Client.Art;

/// <summary>The colours that tell camps apart on tanks, turrets, bullets and markers.</summary>
public static class CampColors
{
    /// <summary>Camp 0, and every camp outside 0-3.</summary>
    public static SKColor Red { get; } = new(225, 98, 98);

    /// <summary>Camp 1.</summary>
    public static SKColor Blue { get; } = new(66, 167, 238);

    /// <summary>Camp 2.</summary>
    public static SKColor Green { get; } = new(98, 200, 98);

    /// <summary>Camp 3.</summary>
    public static SKColor Yellow { get; } = new(250, 200, 40);

    /// <summary>The colour of a camp: red, blue, green, yellow for camps 0-3, red for any other.</summary>
    public static SKColor Of(int camp) => camp switch
    {
        1 => Blue,
        2 => Green,
        3 => Yellow,
        _ => Red,
    };

    /// <summary>Colour text used in picture keys.</summary>
    public static string KeyOf(SKColor color) => $"{color.Red:x2}{color.Green:x2}{color.Blue:x2}{color.Alpha:x2}";
}
