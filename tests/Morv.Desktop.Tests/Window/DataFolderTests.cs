/*
 * Starts the real game on the shared virtual display with a data folder it cannot create, and
 * checks that it exits with code 1 and a single error line naming the problem.
 */
using Morv.Desktop.Tests.Windowing;

namespace Morv.Desktop.Tests.Window;

[Collection(WindowDisplay.Name)]
public sealed class DataFolderTests(XServer x)
{
    [WindowTheory]
    [InlineData("data")]
    public void A_data_folder_that_cannot_be_made_is_one_line_and_a_failure(string below)
    {
        var parent = Directory.CreateTempSubdirectory("morv-nofolder-").FullName;
        try
        {
            // Below a plain file no folder can be made, whatever the rights of the user running the tests.
            var blocker = Path.Combine(parent, "a-file");
            File.WriteAllText(blocker, "");
            using var game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = x.Display, ["WAYLAND_DISPLAY"] = null },
                "--data", Path.Combine(blocker, below));

            Assert.Equal(1, game.WaitForExit(Until.Timeout));
            // Read after the exit; a stack trace would add lines and fail this.
            var line = Assert.Single(game.Errors);
            Assert.Contains("cannot use the data folder", line, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(parent, recursive: true);
        }
    }
}
