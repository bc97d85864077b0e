using System.Text;

namespace Morv.Client.Services;

/// <summary>A text file that lines are appended to and that never grows past a limit: when full it is moved aside once.</summary>
public sealed class BoundedLogFile
{
    private readonly Lock m_lock = new();

    public BoundedLogFile(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024);
        Path = path;
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    /// <summary>Size at which the file is moved to "name.1" (replacing an older one); both together stay under twice this.</summary>
    public long MaxBytes { get; }

    /// <summary>The older half after a roll-over.</summary>
    public string PreviousPath => Path + ".1";

    /// <summary>Appends one line; line breaks inside it are replaced by spaces so that a record stays one line.</summary>
    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line.ReplaceLineEndings(" ") + "\n");
        lock (m_lock)
        {
            try
            {
                var info = new FileInfo(Path);
                if (info.Exists && info.Length + bytes.Length > MaxBytes)
                {
                    File.Move(Path, PreviousPath, overwrite: true);
                }

                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
                using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes);
                m_failing = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A folder that cannot be written costs the record, not the caller; it is told once until a write works.
                if (!m_failing)
                {
                    m_failing = true;
                    Morv.Client.Core.ClientLog.Error($"Could not append to {System.IO.Path.GetFileName(Path)}: {exception.Message}");
                }
            }
        }
    }

    private bool m_failing;
}
