namespace Morv.Wire.Brenvik;

/// <summary>The transport's three replaceable log sinks.</summary>
public static class Logger
{
    /// <summary>Ordinary lines; standard output by default.</summary>
    public static Action<string> Log { get; set; } = Console.WriteLine;

    /// <summary>Warnings; standard output by default.</summary>
    public static Action<string> LogWarning { get; set; } = Console.WriteLine;

    /// <summary>Errors; standard error by default.</summary>
    public static Action<string> LogError { get; set; } = Console.Error.WriteLine;

    /// <summary>Puts the default sinks back.</summary>
    public static void Reset()
    {
        Log = Console.WriteLine;
        LogWarning = Console.WriteLine;
        LogError = Console.Error.WriteLine;
    }
}
