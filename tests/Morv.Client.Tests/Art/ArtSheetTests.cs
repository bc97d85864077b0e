using Morv.Client.Art;

namespace Morv.Client.Tests.Art;

/// <summary>Writes the sheet of all art, which a person opens to judge the look.</summary>
[Collection("Art")]
public sealed class ArtSheetTests
{
    [Fact]
    public void The_sheet_of_all_art_is_written()
    {
        var path = Path.Combine(RepoRoot(), "artifacts", "screens", "art-sheet.png");
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        var (width, height) = ArtSheet.Write(path);
        Assert.True(File.Exists(path));
        Assert.True(width >= 1000 && height >= 1000, $"sheet is only {width}×{height}");
        Assert.True(new FileInfo(path).Length > 100_000);
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Morv.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException($"no Morv.slnx above {AppContext.BaseDirectory}");
    }
}
