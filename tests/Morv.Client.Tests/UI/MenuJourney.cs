using System.Globalization;
using System.Numerics;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Services;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Root;
using Morv.Engine.Drawing;
using Morv.Engine.Hosting;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using Morv.Testing;
using SkiaSharp;

namespace Morv.Client.Tests.UI;

/// <summary>
/// A player's journey through the screens: the windowless client against the real local host on loopback, pressed
/// only where a button is visible and uncovered, failing on any logged error, with pictures of the screens passed.
/// </summary>
public sealed partial class MenuJourney : IAsyncDisposable
{
    /// <summary>Frames a step may take before the journey fails.</summary>
    public const int MaxFrames = 3000;

    private readonly List<string> _errors = [];
    private bool _ownsFolder;
    private bool _keepServer;

    private MenuJourney(TestHost server, HeadlessHost host, string folder, bool ownsFolder)
    {
        Server = server;
        Host = host;
        DataFolder = folder;
        _ownsFolder = ownsFolder;
    }

    public TestHost Server { get; }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    /// <summary>Problems logged at error level, which fail the journey at its end.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public DataEnvironment Store => DataEnvironment.m_instance ?? throw new InvalidOperationException("no state store");

    public TUIManage Root => TUIManage.m_instance ?? throw new InvalidOperationException("no interface root");

    public GameClient Client => GlobalManage.m_globaManage?.GameClient ?? throw new InvalidOperationException("no game client");

    /// <summary>Starts the client with its interface on a fresh runtime, against a host (a new one unless given).</summary>
    public static MenuJourney Start(TestHost? server = null, string? dataFolder = null, int width = 1280, int height = 720,
        string? centre = null, string? content = null)
    {
        server ??= TestHost.Start();
        var folder = dataFolder ?? Directory.CreateTempSubdirectory("morv-ui-").FullName;
        var host = new HeadlessHost(width, height, 1, new HeadlessPlatform(folder));
        CoreReset.Reset();
        // The advert stand-ins on a clock that stands still unless a test moves it: on the wall clock their videos
        // would load at a moment that depends on the machine's load, and the offers they bring would cover the
        // menu at a different step each run.
        OutsideServices.UseStandIns(new Morv.Client.Tests.Services.HandClock());
        NetState.Reset();
        EngineLog.Reset();
        UiRoot.Reset();
        UiRoot.Install();
        ScreenServices.Latency = new LoopbackProbe();
        var journey = new MenuJourney(server, host, folder, dataFolder is null);
        EngineLog.AddSink((level, text) =>
        {
            if (level == Morv.Engine.Scenes.LogLevel.Error)
            {
                journey._errors.Add(text);
            }
        });
        host.Draw = (canvas, w, h) =>
        {
            // The floor's grey stands behind the frame, where the menu's map has no tiles.
            canvas.Clear(new SKColor(0xd9, 0xdc, 0xe1));
            Runtime.Current.Ui.Layout();
            FrameDrawer.Draw(canvas, w, h);
        };
        var address = centre ?? $"127.0.0.1:{server.CentreUri.Port.ToString(CultureInfo.InvariantCulture)}";
        ClientStartup.Prepare(new Deployment { Centre = address, Content = content ?? $"http://{address}/content/", GuestCredential = server.Handle.Options.GuestCredential });
        // As the desktop does: the battle's templates and effects, so that a journey into a battle draws it.
        Morv.Client.Battle.Controls.BattlePresentation.Install();
        Runtime.Current.Scenes.Load(GameConfig.Scene_LoginScence);
        return journey;
    }

    /// <summary>Leaves the host running when this journey ends, for the next journey on it.</summary>
    public MenuJourney KeepServer()
    {
        _keepServer = true;
        return this;
    }

    /// <summary>A new account's first steps: guest sign-in and a nickname, until the server has bound it.</summary>
    public void NameAccount(string nickname)
    {
        Click("StartMenu/register/guest");
        Type("nickname/nickName", nickname);
        Click("nickname/start");
        Until(() => StartMenu.EventCtls[StartMenu.EVENT_NICKNAME] == StartMenu.EVENT_OFF, "the nickname to be bound");
    }

    /// <summary>A named account's sign-in: guest, then past the tutorial's offer once its skip button shows.</summary>
    public void SignInPastTutorial()
    {
        Click("StartMenu/register/guest");
        Until(() => IsPressable("StartMenu/more"), "the tutorial's skip button");
        Click("StartMenu/more");
    }

    /// <summary>Runs frames until the condition holds; frames are paced while the network is busy so that game time does not race past it.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = MaxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Frame();
        }

        // What the player would have seen, to tell what stood in the way.
        Picture("unmet-" + string.Concat(what.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-')));
        Assert.Fail($"{what} did not come true in {maxFrames} frames; wait list: {WaitList()}; errors: {string.Join(" | ", _errors)}");
    }

    /// <summary>
    /// One frame, paced by a millisecond while a centre request or a connection is out. A download (content, a
    /// replay, the rankings) comes from the host over loopback within moments; it lands before the frame, as it
    /// would in the frames a player sees meanwhile, for on a loaded machine game time moved by hand runs past it.
    /// </summary>
    public void Frame()
    {
        Task[] downloads = [.. Morv.Client.Core.Content.HttpDownload.InFlight, .. Morv.Client.Services.Rankings.HttpLeaderboardService.InFlight];
        if (downloads.Length > 0)
        {
            try
            {
                // The downloads' own stall timeout ends one that stops delivering.
                Task.WaitAll(downloads, TimeSpan.FromSeconds(30));
            }
            catch (AggregateException)
            {
                // A failed download is the client's to report; the frame lets it.
            }
        }

        if (DataEnvironment.m_instance is { CentreRequestsInFlight: > 0 } || GlobalManage.m_globaManage?.GameClient?.WaitWindowList.Count > 0)
        {
            Thread.Sleep(1);
        }

        Host.Step();
        FollowOnServer();
    }

    /// <summary>Runs the frames of a number of seconds of game time.</summary>
    public void Wait(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    public string WaitList() => GlobalManage.m_globaManage?.GameClient is { } client ? client.DisplayWaitString() : "(no client)";

    /// <summary>The node at a path under the interface's root.</summary>
    public Node Find(string path) => Root.Node.Child(path);

    /// <summary>True when the node is shown and a press at its middle reaches it.</summary>
    public bool IsPressable(string path)
    {
        var node = TUIManage.m_instance?.Node.Find(path);
        if (node is null || !node.ActiveInHierarchy || node.GetComponent<Widget>() is not { } widget || widget.DrawAlpha <= 0.01f)
        {
            return false;
        }

        Runtime.Current.Ui.Layout();
        var centre = Centre(widget);
        var hit = Runtime.Current.Ui.Raycast(centre);
        return PressReach.Reaches(hit?.Node, node);
    }

    /// <summary>Waits until the button is pressable (its window has come in), then presses it.</summary>
    public void Click(string path)
    {
        Until(() => IsPressable(path), $"the button {path} to be pressable");
        Wait(0.2);
        if (!IsPressable(path))
        {
            // Something slid over it as it settled (a window coming in); a player waits for it to pass.
            Until(() => IsPressable(path), $"the button {path}, covered or hidden as it came, to be pressable again");
        }

        Host.Click(Centre(Find(path).Require<Widget>()));
    }

    /// <summary>Types into a field after giving it the keyboard.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        Host.Type(text);
    }

    /// <summary>Saves the screen as artifacts/screens/NAME.png under the repository, checking that no term key shows on it.</summary>
    public string Picture(string name)
    {
        Runtime.Current.Ui.Layout();
        var keys = ShownTexts().Where(t => LocalizationManager.HasTranslation(t, GameConfig.EN)).ToList();
        Assert.True(keys.Count == 0, $"{name} shows term keys: {string.Join(", ", keys)}");
        var path = Path.Combine(Repository.ScreensFolder(), name + ".png");
        Host.SavePicture(path);
        return path;
    }

    /// <summary>The texts of every label shown, to check that no term key shows.</summary>
    public List<string> ShownTexts() =>
        [.. Root.Node.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy && l.Text.Length > 0).Select(l => l.Text)];

    /// <summary>Ends the client (the host and the data folder stay), as a player closing the game.</summary>
    public void Quit() => Runtime.Reset();

    /// <summary>Errors other than the expected ones, whose text holds one of the given parts.</summary>
    public IReadOnlyList<string> ErrorsBut(params string[] expected) =>
        [.. _errors.Where(e => !expected.Any(x => e.Contains(x, StringComparison.Ordinal)))];

    public async ValueTask DisposeAsync()
    {
        // A stand-in advert still up ends now, while its callback still finds the runtime it belongs to.
        if (OutsideServices.AdCard is { IsShowing: true } card)
        {
            card.CloseEarly();
        }

        Runtime.Reset();
        if (!_keepServer)
        {
            await Server.DisposeAsync();
        }

        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open is left to the system's temporary cleanup.
            }
        }
    }

    private static Vector2 Centre(Widget widget)
    {
        var bounds = widget.PixelBounds;
        return new Vector2(bounds.MidX, bounds.MidY);
    }

    /// <summary>A latency probe that answers at once, as loopback does, so that game time cannot run past it.</summary>
    private sealed class LoopbackProbe : ILatencyProbe
    {
        public Task<int> Probe(string address, int port) => Task.FromResult(1);
    }
}
