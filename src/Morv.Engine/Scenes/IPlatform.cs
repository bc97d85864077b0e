namespace Morv.Engine.Scenes;

/// <summary>What the game asks of the machine it runs on: folders, language, clipboard, browser and text input.</summary>
public interface IPlatform
{
    /// <summary>The writable per-user folder for settings, caches, logs and records.</summary>
    string DataFolder { get; }

    /// <summary>The device's language as a culture name such as "en-US" or "ar-SA".</summary>
    string Locale { get; }

    /// <summary>A short name of the operating system, such as "Linux".</summary>
    string OperatingSystem { get; }

    /// <summary>A short name of the machine's model.</summary>
    string DeviceModel { get; }

    string? GetClipboardText();

    void SetClipboardText(string text);

    /// <summary>Opens an http or https address in the system's browser; false when it could not.</summary>
    bool OpenUrl(Uri address);

    /// <summary>Starts text input with input methods; the area is where the text sits, in window pixels.</summary>
    void StartTextInput(Rect area);

    void StopTextInput();
}

/// <summary>A rectangle in pixels or layout units: left, top, width and height.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;
}
