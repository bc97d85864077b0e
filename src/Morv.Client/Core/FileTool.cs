namespace Morv.Client.Core;

/// <summary>Writes a whole file at once.</summary>
public static class FileTool
{
    /// <summary>Creates the file or empties an existing one and writes all the bytes; a failure reaches the caller.</summary>
    public static void WriteFile(string fileName, byte[] bytes)
    {
        using var stream = new FileStream(fileName, FileMode.Create, FileAccess.Write);
        stream.Write(bytes);
    }
}
