namespace Morv.Wire.Brenvik;

/// <summary>Blocking reads that report the end of the stream instead of throwing.</summary>
public static class NetworkStreamExtensions
{
    /// <summary>One read; an input/output failure counts as 0 bytes (the end of the stream).</summary>
    public static int ReadSafely(this Stream stream, byte[] buffer, int offset, int size)
    {
        try
        {
            return stream.Read(buffer, offset, size);
        }
        catch (IOException)
        {
            // A reset or closed connection ends the stream; the caller reports it as such.
            return 0;
        }
    }

    /// <summary>Reads until <paramref name="amount"/> bytes are in; false when the stream ends first.</summary>
    public static bool ReadExactly(this Stream stream, byte[] buffer, int amount)
    {
        var bytesRead = 0;
        while (bytesRead < amount)
        {
            var got = stream.ReadSafely(buffer, bytesRead, amount - bytesRead);
            if (got == 0)
                return false;
            bytesRead += got;
        }
        return true;
    }
}
