namespace Morv.Desktop.Window;

/// <summary>What an event of the window asks of the host, besides the input it carries.</summary>
public enum WindowSignal
{
    None,
    Quit,
    Resized,
    FocusGained,
    FocusLost,
}
