/*
 * Checks that settings survive a save and reload, that a damaged file is set aside, and that a
 * failed save leaves the earlier file untouched. Each test works in its own temporary folder and
 * opens a second store on it to see what really reached the disk. A log sink collects messages so
 * that the tests can require a report, and FullDiskStream stands in for the output file to make a
 * write fail at a chosen byte.
 */
using Morv.Engine.Scenes;
using Morv.Engine.Storage;

namespace Morv.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<(LogLevel Level, string Text)> _log = [];

    public SettingsStoreTests()
    {
        Runtime.Reset();
        EngineLog.AddSink((level, text) => _log.Add((level, text)));
    }

    public void Dispose()
    {
        EngineLog.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void Settings_round_trip_as_one_flat_object_readable_by_the_owner_only()
    {
        var store = new SettingsStore(_folder.Path);
        // A key that was not set gives the caller's fallback, and asking for it does not create
        // it.
        Assert.Equal("hk", store.GetString("continent", "hk"));
        Assert.False(store.HasKey("startcount"));
        store.SetInt("startcount", 1);
        store.SetString("continent", "eu");
        store.SetInt("skinid", -3);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.True(store.Save());

        // Line breaks and spaces are stripped so that only content and order count. The keys come
        // out sorted, not in the order they were set, and the deleted one is absent.
        Assert.Equal(
            "{\"continent\":\"eu\",\"skinid\":-3,\"startcount\":1}",
            File.ReadAllText(store.Path).Replace("\n", "", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal));
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(SafeFile.OwnerOnly, File.GetUnixFileMode(store.Path));
        }

        // A second store has only the file to go by, so these values prove the save and not the
        // first store's memory.
        var again = new SettingsStore(_folder.Path);
        Assert.Equal(1, again.GetInt("startcount"));
        Assert.Equal(-3, again.GetInt("skinid"));
        Assert.Equal("eu", again.GetString("continent"));
        // Text read as a number gives the default 0 instead of failing.
        Assert.Equal(0, again.GetInt("continent"));
        Assert.False(again.HasKey("gone"));
        Assert.False(File.Exists(store.Path + ".tmp"));
    }

    /// <summary>
    /// The cases are JSON cut off midway, a root that is not an object, a boolean, a number one
    /// past the 32-bit range (4294967296 is 2 to the 32nd), and a nested object. Each makes the
    /// whole file count as damaged: the first holds a complete startcount before the cut, yet that
    /// key is not kept.
    /// </summary>
    [Theory]
    [InlineData("{\"startcount\": 1, \"cut")]
    [InlineData("[1, 2]")]
    [InlineData("{\"light\": true}")]
    [InlineData("{\"big\": 4294967296}")]
    [InlineData("{\"nested\": {\"a\": 1}}")]
    public void A_damaged_file_is_kept_aside_reported_and_the_game_starts_empty(string content)
    {
        var path = _folder.File(SettingsStore.FileName);
        File.WriteAllText(path, content);

        var store = new SettingsStore(_folder.Path);

        Assert.False(store.HasKey("startcount"));
        Assert.Equal(content, File.ReadAllText(path + SettingsStore.DamagedSuffix));
        Assert.Contains(_log, l => l.Level == LogLevel.Warning && l.Text.Contains("settings.json.damaged"));
        // After the damage the store must still be usable: it saves to the normal path and a new
        // store reads the result.
        store.SetInt("startcount", 1);
        Assert.True(store.Save());
        Assert.Equal(1, new SettingsStore(_folder.Path).GetInt("startcount"));
    }

    /// <summary>
    /// With 0 the first byte already fails; with 5 a partial file exists when the error comes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_save_cut_short_or_on_a_full_disk_leaves_the_previous_file_whole(int bytesBeforeFailure)
    {
        var first = new SettingsStore(_folder.Path);
        first.SetString("morvName", "Ada");
        Assert.True(first.Save());
        var before = File.ReadAllBytes(first.Path);

        // The second argument replaces the way the store opens its output, so the failure arises
        // inside a real save.
        var failing = new SettingsStore(_folder.Path, path => new FullDiskStream(path, bytesBeforeFailure));
        failing.SetString("morvName", "Grace");
        Assert.False(failing.Save());

        Assert.Equal(before, File.ReadAllBytes(first.Path));
        Assert.False(File.Exists(first.Path + ".tmp"));
        // The failed save keeps its changes marked as unsaved, so they are not taken for stored.
        Assert.True(failing.HasUnsavedChanges);
        Assert.Contains(_log, l => l.Level == LogLevel.Error && l.Text.Contains("settings.json"));
        Assert.Equal("Ada", new SettingsStore(_folder.Path).GetString("morvName"));
    }

    /// <summary>A file that takes a few bytes and then reports that the disk is full.</summary>
    private sealed class FullDiskStream(string path, int capacity) : Stream
    {
        /// <summary>
        /// CreateNew throws if the path already exists, so the stream can never write over an
        /// existing file.
        /// </summary>
        private readonly FileStream _file = new(path, FileMode.CreateNew);
        private int _written;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => _file.Length;

        public override long Position
        {
            get => _file.Position;
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Passes on to the span overload so that the capacity is counted in one place.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Writes what still fits before failing, as a filling disk does. With capacity 5 and a
            // first buffer of 20 bytes, room is 5: five bytes land, then it throws. Later
            // non-empty writes find room 0 and throw at once.
            var room = Math.Min(buffer.Length, capacity - _written);
            _file.Write(buffer[..room]);
            _written += room;
            if (room < buffer.Length)
            {
                throw new IOException("No space left on device");
            }
        }

        public override void Flush() => _file.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // Releases the file handle; while it stays open, Windows would not let the partial
                // file be deleted.
                _file.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
