using Morv.Desktop.Hosting;
using Morv.Engine.Scenes;

namespace Morv.Desktop.Scenes;

/// <summary>
/// The desktop's own scene, shown until the game takes its place: a line of typed text, a button that changes
/// colour when clicked and four keys that light while held (a tone with its progress and a grid of pictures in two
/// more scenes), so that the window can be checked by its pixels.
/// </summary>
public sealed class WindowTestEntry : IGameEntry
{
    public const string SceneName = "window-test";

    /// <summary>The scene that plays a tone and shows its progress.</summary>
    public const string SoundSceneName = "sound-test";

    /// <summary>The scene that shows a grid of small painted pictures.</summary>
    public const string PictureSceneName = "picture-test";

    private readonly WindowTestDrawer _drawer = new();

    public string FirstScene => SceneName;

    public IFrameDrawer Drawer => _drawer;

    public void Register(GameLaunch launch)
    {
        Runtime.Current.Scenes.Register(SceneName, scene =>
        {
            _drawer.Board = scene.Add("board").AddComponent<WindowTestBoard>();
        });
        Runtime.Current.Scenes.Register(SoundSceneName, scene =>
        {
            _drawer.Sound = scene.Add("sound").AddComponent<SoundTestBoard>();
        });
        Runtime.Current.Scenes.Register(PictureSceneName, scene =>
        {
            _drawer.Pictures = scene.Add("pictures").AddComponent<PictureTestBoard>();
        });
    }
}
