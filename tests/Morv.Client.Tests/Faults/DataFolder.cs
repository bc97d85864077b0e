namespace Morv.Client.Tests.Faults;

/// <summary>A data folder of the client's for one test, removed afterwards.</summary>
internal sealed class DataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("morv-fault-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left to the system's temporary cleanup.
        }
    }
}
