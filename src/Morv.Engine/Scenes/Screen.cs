namespace Morv.Engine.Scenes;

/// <summary>The size of the picture the game draws, in pixels, and how many pixels make one point of the display.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Width of the drawing surface in pixels.</summary>
    public static int Width { get; private set; } = DefaultWidth;

    /// <summary>Height of the drawing surface in pixels.</summary>
    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Pixels per point: 2 on a dense display.</summary>
    public static float Density { get; private set; } = 1;

    public static float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>Raised when the size or density changes.</summary>
    public static event Action? Changed;

    /// <summary>Set by the host when the window is made or resized.</summary>
    public static void Set(int width, int height, float density)
    {
        if (width == Width && height == Height && Math.Abs(density - Density) < 0.001f)
        {
            return;
        }

        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Density = density <= 0 ? 1 : density;
        Changed?.Invoke();
    }

    internal static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
        Density = 1;
        Changed = null;
    }
}
