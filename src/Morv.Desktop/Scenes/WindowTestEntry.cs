using Morv.Desktop.Hosting;
using Morv.Engine.Scenes;

namespace Morv.Desktop.Scenes;

/// <summary>
/// The desktop's own scene, shown until the game takes its place: a line of typed text, a button that changes
/// colour when clicked and four keys that light while held, so that the window can be checked by its pixels.
/// </summary>
public sealed class WindowTestEntry : IGameEntry
{
    public const string SceneName = "window-test";

    private readonly WindowTestDrawer _drawer = new();

    public string FirstScene => SceneName;

    public IFrameDrawer Drawer => _drawer;

    public void Register(GameLaunch launch)
    {
        Runtime.Current.Scenes.Register(SceneName, scene =>
        {
            _drawer.Board = scene.Add("board").AddComponent<WindowTestBoard>();
        });
    }
}
