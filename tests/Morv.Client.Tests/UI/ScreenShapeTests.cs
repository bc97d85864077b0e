using Morv.Client.Core;
using Morv.Client.Tests.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.UI;

/// <summary>The layout's shape follows the picture when the host measures its window after the root was made.</summary>
[Collection(CoreState.Name)]
public sealed class ScreenShapeTests
{
    [Theory]
    [InlineData(960, 720, 960, 0)]
    [InlineData(1440, 720, 1440, 0)]
    [InlineData(1680, 720, 1680, ScreenLayout.WideLeftMargin)]
    [InlineData(1920, 1080, 1280, 0)]
    public void A_window_measured_after_the_root_was_made_gives_the_layout_its_shape(int pixelsWide, int pixelsHigh, int layoutWidth, int margin)
    {
        // As the desktop starts: the runtime's default size while the first scene is made, the window's afterwards.
        using var ui = new RootFixture(1280, 720);
        Assert.Equal(1280, ScreenLayout.activeWidth);
        Screen.Set(pixelsWide, pixelsHigh, 1);
        Assert.Equal(layoutWidth, ScreenLayout.activeWidth);
        Assert.Equal(ScreenLayout.Height, ScreenLayout.activeHeight);
        Assert.Equal(margin, ScreenLayout.leftMargin4iphonex);
        Assert.Equal(layoutWidth, ui.Root.activeWidth);
    }
}
