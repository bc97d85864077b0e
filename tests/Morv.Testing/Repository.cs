namespace Morv.Testing;

/// <summary>The checkout the tests run from, found by its solution file above the test binaries.</summary>
public static class Repository
{
    /// <summary>The checkout's top folder; fails where the tests run from outside one.</summary>
    public static string Root => FindRoot() ?? throw new InvalidOperationException($"no Morv.slnx above {AppContext.BaseDirectory}");

    /// <summary>
    /// artifacts/screens in the checkout (in the temporary folder outside one), where tests save the screens they
    /// pass; made when missing.
    /// </summary>
    public static string ScreensFolder()
    {
        var folder = Path.Combine(FindRoot() ?? Path.GetTempPath(), "artifacts", "screens");
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string? FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Morv.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName;
    }
}
