using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.UI.Root;

/// <summary>Keeps the interface's layout shape that of the picture as the host measures it.</summary>
public sealed partial class TUIManage
{
    // The host measures its window only once the first scene has been made (the runtime starts at its default
    // size), so a shape fixed while the root was being made would stay 16:9 in a 4:3 or 21:9 window, and what is
    // placed by the layout's width (the menu's side trays, the result screens) would lie off the picture.
    protected override void Awake() => Screen.Changed += FollowScreen;

    protected override void OnDestroy() => Screen.Changed -= FollowScreen;

    private static void FollowScreen() => ScreenLayout.Fix(Screen.Width, Screen.Height);
}
