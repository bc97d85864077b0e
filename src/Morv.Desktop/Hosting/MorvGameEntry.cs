using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Services;
using Morv.Client.Services.Sharing;
using Morv.Client.UI.Root;
using Morv.Desktop.Scenes;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Quendal.Demo;
using SkiaSharp;

namespace Morv.Desktop.Hosting;

/// <summary>The game as the window starts it: the client's scenes, the kit's audio demo and the desktop's own checks.</summary>
public sealed class MorvGameEntry(Deployment deployment) : IGameEntry, IFrameDrawer
{
    private readonly WindowTestEntry _checks = new();

    public string FirstScene => GameConfig.Scene_LoginScence;

    public IFrameDrawer Drawer => this;

    /// <summary>The settings of "deployment.json" beside the program, or the defaults when it is missing.</summary>
    public static Deployment LoadDeployment() => Deployment.Load(Path.Combine(AppContext.BaseDirectory, Deployment.FileName));

    public void Register(GameLaunch launch)
    {
        _checks.Register(launch);
        AudioDemoScene.Register(Runtime.Current.Scenes);
        // A language named on the command line ("ar", "ja-JP" or "Malay") stands for the device's.
        LanguageChoice.Requested = launch.Options.Language;
        UiRoot.Install();
        ClientStartup.Prepare(WithCommandLine(deployment, launch));
        Client.Battle.Controls.BattlePresentation.Install();
        OutsideServices.ScreenCapture = new FrameDrawerCapture(FrameDrawer.Draw);
        if (launch.Options.Link is { } link)
        {
            DeepLinks.Open(link.ToString());
        }
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        // The desktop's own check scenes draw flat colours of their own; everything else through the frame's passes.
        if (Runtime.Current.Scenes.Active.Name is WindowTestEntry.SceneName or WindowTestEntry.SoundSceneName or WindowTestEntry.PictureSceneName)
        {
            _checks.Drawer.Draw(canvas, width, height);
            return;
        }

        FrameDrawer.Draw(canvas, width, height);
    }

    /// <summary>The centre and content named on the command line (or the local host's address) take the place of the file's.</summary>
    private static Deployment WithCommandLine(Deployment deployment, GameLaunch launch)
    {
        if (launch.Centre is not { } centre)
        {
            return deployment;
        }

        var port = centre.Port ?? 8081;
        var host = centre.Host.Contains(':') ? $"[{centre.Host}]" : centre.Host;
        var content = launch.Options.Content?.ToString() ?? $"http://{host}:{port.ToString(CultureInfo.InvariantCulture)}/content/";
        return deployment with { Centre = $"{host}:{port.ToString(CultureInfo.InvariantCulture)}", Content = content };
    }
}
