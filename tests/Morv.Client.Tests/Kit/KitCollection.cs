namespace Morv.Client.Tests.Kit;

/// <summary>Kit tests share the kit's process-wide clock and bus, so they run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class KitCollection
{
    public const string Name = "Kit";
}
