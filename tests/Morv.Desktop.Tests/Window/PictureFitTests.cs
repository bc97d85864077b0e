/*
 * Checks where the picture lies in a window: it fills shapes from 4:3 to 2.4:1 and is centred
 * between bars beyond them.
 */
using Morv.Desktop.Window;

namespace Morv.Desktop.Tests.Window;

public sealed class PictureFitTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(2560, 1440, 0, 0, 2560, 1440)]
    [InlineData(2400, 1080, 0, 0, 2400, 1080)]
    [InlineData(1024, 768, 0, 0, 1024, 768)]
    // Wider than 2.4 to 1: bars left and right.
    [InlineData(3000, 1000, 300, 0, 2400, 1000)]
    // Narrower than 4 to 3: bars above and below.
    [InlineData(800, 1000, 0, 200, 800, 600)]
    [InlineData(720, 1280, 0, 370, 720, 540)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_picture_fills_the_window_within_its_shapes_and_keeps_the_nearest_beyond(
        int width, int height, int x, int y, int pictureWidth, int pictureHeight)
    {
        // For 720 x 1280 the height is 720 * 3 / 4 = 540, leaving (1280 - 540) / 2 = 370 above. An
        // empty window still gives a 1 x 1 picture.
        Assert.Equal(new PictureFit(x, y, pictureWidth, pictureHeight), PictureFit.Fit(width, height));
    }
}
