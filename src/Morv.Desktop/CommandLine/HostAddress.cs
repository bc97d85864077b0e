namespace Morv.Desktop.CommandLine;

/// <summary>A host name or address with an optional port, as given on the command line.</summary>
public sealed record HostAddress(string Host, int? Port)
{
    public override string ToString() => Port is { } port ? $"{(Host.Contains(':') ? $"[{Host}]" : Host)}:{port}" : Host;
}
