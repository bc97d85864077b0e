namespace Morv.Desktop.Hosting;

/// <summary>
/// The game as the desktop host starts it: it registers its scenes, names the first, and draws the frames. The
/// window, the runtime and the platform stand before <see cref="Register"/> is called.
/// </summary>
public interface IGameEntry
{
    /// <summary>The scene shown first unless the command line names another.</summary>
    string FirstScene { get; }

    /// <summary>The pass that draws each frame.</summary>
    IFrameDrawer Drawer { get; }

    /// <summary>Registers the game's scenes with <c>Runtime.Current.Scenes</c> and sets up what lives for the whole run.</summary>
    void Register(GameLaunch launch);
}
