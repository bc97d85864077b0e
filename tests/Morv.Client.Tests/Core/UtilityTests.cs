/*
 * Covers two small helpers: a dictionary view that refuses changes, and lists of values written to
 * and read from a file. Neither test touches the shared core state, so the class belongs to no
 * collection.
 */
using Morv.Client.Core;

namespace Morv.Client.Tests.Core;

public sealed class UtilityTests
{
    [Fact]
    public void A_read_only_view_reads_through_and_refuses_every_change()
    {
        var inner = new Dictionary<string, int> { ["a"] = 1 };
        var view = new ReadOnlyDictionary<string, int>(inner);

        Assert.Equal(1, view["a"]);
        Assert.True(view.IsReadOnly);
        Assert.True(view.TryGetValue("a", out var value) && value == 1);
        // Six ways to change the view, including the overloads that take a key-value pair; each
        // must throw with the same message.
        var failures = new Action[]
        {
            () => view.Add("b", 2), () => view["a"] = 3, () => view.Remove("a"), view.Clear,
            () => view.Add(new KeyValuePair<string, int>("c", 4)), () => view.Remove(new KeyValuePair<string, int>("a", 1)),
        };
        foreach (var change in failures)
        {
            Assert.Equal("This dictionary is read-only", Assert.Throws<NotSupportedException>(change).Message);
        }

        // A refusal must come before any write, so the inner dictionary is compared as a whole.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1 }, inner);
    }

    [Fact]
    public void Lists_round_trip_through_a_file_and_a_missing_or_empty_file_gives_none()
    {
        var folder = Directory.CreateTempSubdirectory("morv-serialize-").FullName;
        try
        {
            var path = Path.Combine(folder, "list.json");
            Assert.Null(SerializeTool.Deserialize<int>(path));
            // Reading a missing path must not create the file as a side effect.
            Assert.False(File.Exists(path));

            FileTool.WriteFile(path, SerializeTool.Serialize(new List<int> { 3, 1, 2 }));
            Assert.Equal([3, 1, 2], SerializeTool.Deserialize<int>(path));

            FileTool.WriteFile(path, []);
            Assert.Null(SerializeTool.Deserialize<int>(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
