namespace Morv.Desktop.Tests.Windowing;

/// <summary>A test that opens the real window; skipped, saying why, where no X display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (XServer.Missing is { } why)
        {
            Skip = why;
        }
    }
}

/// <summary>A single test that opens the real window; skipped, saying why, where no X display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XServer.Missing is { } why)
        {
            Skip = why;
        }
    }
}
