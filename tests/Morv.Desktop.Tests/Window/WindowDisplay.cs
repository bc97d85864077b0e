using Morv.Desktop.Tests.Windowing;

namespace Morv.Desktop.Tests.Window;

/// <summary>
/// The one virtual display the window tests share, one test at a time: displays started side by side could take
/// the same number, and a window search on a display where another test's window closes fails.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowDisplay : ICollectionFixture<XServer>
{
    public const string Name = "The window tests' display";
}
