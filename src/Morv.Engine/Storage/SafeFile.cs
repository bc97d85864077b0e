using Morv.Engine.Scenes;

namespace Morv.Engine.Storage;

/// <summary>Writes files that are readable by their owner only and replaced whole, never left half written.</summary>
public static class SafeFile
{
    /// <summary>Owner read and write (600).</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Owner read, write and list (700), for the folders that hold such files.</summary>
    public const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    /// <summary>Creates the folder (and its parents) when missing, open to its owner only on Unix.</summary>
    public static void EnsureFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, OwnerOnlyFolder);
        }
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with the bytes written by <paramref name="write"/>: they go to a temporary
    /// file beside it, are flushed to the disk and then renamed over it, so that a crash or a full disk leaves the
    /// previous file whole. Returns false, logging the reason, when the file could not be replaced.
    /// </summary>
    public static bool Replace(string path, Action<Stream> write, Func<string, Stream>? openTemporary = null)
    {
        var temporary = path + ".tmp";
        try
        {
            EnsureFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.Delete(temporary);
            using (var stream = (openTemporary ?? OpenTemporary)(temporary))
            {
                write(stream);
                stream.Flush();
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
            }

            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Could not write {Path.GetFileName(path)}: {exception.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Removes a file where it can and logs a warning where it cannot; a missing file is no failure.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not remove {Path.GetFileName(path)}: {exception.Message}");
        }
    }

    private static FileStream OpenTemporary(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return new FileStream(path, options);
    }
}
