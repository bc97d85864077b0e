using System.Numerics;
using System.Text.Json.Nodes;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Menu.Social;
using Morv.Client.UI.Root;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using Morv.Testing;
using Morv.Wire;
using SkiaSharp;

namespace Morv.Client.Tests.UI.Social;

/// <summary>
/// The interface with the social windows and the shop on a fresh runtime, the state store idle: the tests call the
/// menu as the answers would, read the requests it queued or tried to send, and save pictures of the windows.
/// </summary>
public sealed class SocialFixture : IDisposable
{
    private readonly RootFixture _root;
    private readonly List<string> _gameSends = [];

    public SocialFixture(int width = 1280, int height = 720)
    {
        _root = new RootFixture(width, height, withStore: true, before: SocialScreens.Install);
        EngineLog.AddSink((_, text) =>
        {
            if (text.StartsWith("send ", StringComparison.Ordinal))
            {
                _gameSends.Add(text[5..text.IndexOf(':', StringComparison.Ordinal)]);
            }
        });
        _root.Host.Draw = (canvas, w, h) =>
        {
            canvas.Clear(new SKColor(0xd9, 0xdc, 0xe1));
            Runtime.Current.Ui.Layout();
            Runtime.Current.Ui.Draw(canvas, w, h);
        };
        RootFixture.SetClient(new GameClient());
        var profile = Store.Summoner;
        profile.SummonerID = 1234;
        profile.SummonerId32 = "#" + StartMenu.Get32(1234);
        profile.lolName = "Marlow";
        profile.nationab = "FR";
        StartMenu.InitNationMaps();
        _root.Ui.Child("StartMenu/register").SetActive(false);
        Step();
    }

    public Engine.Hosting.HeadlessHost Host => _root.Host;

    public Node Ui => _root.Ui;

    public TUIManage Root => _root.Root;

    public StartMenu Menu => Root.GetStartMenu();

    public DataEnvironment Store => _root.Store;

    public TPopPanel Pop => _root.Pop;

    /// <summary>The dialog's text while it is open, else none.</summary>
    public string? Dialog => Pop.Node.ActiveSelf ? Pop.m_LblDesc.Text : null;

    /// <summary>Names of the centre requests queued so far.</summary>
    public List<string> CentreRequests => [.. Store.msgQueue.Select(m => MessageType.NameOf(m.m_type))];

    /// <summary>Names of the game-server requests the menu tried to send (the fixture's client has no connection).</summary>
    public IReadOnlyList<string> GameRequests => _gameSends;

    public Node Find(string path) => Ui.Child(path);

    public void Step(int frames = 1) => Host.Step(frames);

    public void CloseDialog()
    {
        if (Pop.Node.ActiveSelf)
        {
            Pop.BtnClosePanel();
        }
    }

    /// <summary>A catalogue with the given skin rows [id, type, price, status].</summary>
    public void Catalogue(params int[][] rows)
    {
        var skins = new JsonArray();
        foreach (var row in rows)
        {
            skins.Add(new JsonArray([.. row.Select(v => (JsonNode?)v)]));
        }

        Store.Mapdata = new JsonObject { ["skinstore"] = new JsonObject { ["skins"] = skins } };
    }

    /// <summary>Saves the screen as artifacts/screens/NAME.png under the repository.</summary>
    public void Picture(string name)
    {
        Runtime.Current.Ui.Layout();
        Host.SavePicture(Path.Combine(Repository.ScreensFolder(), name + ".png"));
    }

    /// <summary>
    /// Every shown button under a window is inside the screen and is what a press at its middle reaches: nothing
    /// covers it and it covers none of the others' middles.
    /// </summary>
    public void AssertButtonsReachable(string windowPath)
    {
        Runtime.Current.Ui.Layout();
        var screen = new SKRect(0, 0, Engine.Scenes.Screen.Width, Engine.Scenes.Screen.Height);
        foreach (var button in Find(windowPath).GetComponentsInChildren<Button>().Where(b => b.Node.ActiveInHierarchy))
        {
            var bounds = button.PixelBounds;
            Assert.True(screen.Contains(bounds), $"{button.Node.Path} lies outside the screen: {bounds}");
            var hit = Runtime.Current.Ui.Raycast(new Vector2(bounds.MidX, bounds.MidY));
            Assert.True(PressReach.Reaches(hit?.Node, button.Node),
                $"{button.Node.Path} is covered by {hit?.Node.Path ?? "nothing"}");
        }
    }

    public void Dispose() => _root.Dispose();
}
