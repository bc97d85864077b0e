/*
 * Checks the registry that maps a path to a factory for node templates, using counters inside the
 * factories to show when they run. Registrations are shared by the whole process, so the runtime
 * is reset before and after the test.
 */
using Morv.Engine.Scenes;
using Morv.Engine.Storage;

namespace Morv.Engine.Tests.Storage;

public sealed class ResourcesTests : IDisposable
{
    public ResourcesTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Templates_are_made_once_copied_on_instantiation_and_retried_when_missing()
    {
        var made = 0;
        Resources.Register("MappingAsset/Effect/HIT/spark", () =>
        {
            made++;
            return new Node("spark");
        });
        var failures = 0;
        Resources.Register("MappingAsset/Effect/HIT/none", () =>
        {
            failures++;
            return null;
        });

        var first = Resources.Instantiate("MappingAsset/Effect/HIT/spark")!;
        var second = Resources.Instantiate("MappingAsset/Effect/HIT/spark")!;
        // Two different nodes from a single factory call: each is a copy of the one kept template.
        Assert.NotSame(first, second);
        Assert.Equal("spark", second.Name);
        Assert.Equal(1, made);
        // Asking for a type the template does not have gives null, not a cast error.
        Assert.Null(Resources.Load<string>("MappingAsset/Effect/HIT/spark"));

        Assert.Null(Resources.Load<Node>("MappingAsset/Effect/HIT/none"));
        // A null result is not remembered, so the second load runs the factory again and the count
        // reaches 2.
        Assert.Null(Resources.Load<Node>("MappingAsset/Effect/HIT/none"));
        Assert.Equal(2, failures);
        Assert.Null(Resources.Instantiate("nowhere"));

        Runtime.Reset();
        Assert.False(Resources.Exists("MappingAsset/Effect/HIT/spark"));
    }
}
