using Morv.Client.Art;
using Morv.Testing;

namespace Morv.Client.Tests.Art;

/// <summary>Writes the sheet of all art, which a person opens to judge the look.</summary>
[Collection("Art")]
public sealed class ArtSheetTests
{
    [Fact]
    public void The_sheet_of_all_art_is_written()
    {
        var path = Path.Combine(Repository.ScreensFolder(), "art-sheet.png");
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        var (width, height) = ArtSheet.Write(path);
        Assert.True(File.Exists(path));
        Assert.True(width >= 1000 && height >= 1000, $"sheet is only {width}×{height}");
        Assert.True(new FileInfo(path).Length > 100_000);
    }
}
