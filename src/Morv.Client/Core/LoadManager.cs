using System.Collections;
using Morv.Client.Core.Content;
using Morv.Client.Net;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>Switches scenes through the loading scene behind the loading bar, and downloads single files by HTTP.</summary>
public sealed partial class LoadManager : Component
{
    /// <summary>Largest single file downloaded, in bytes.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private List<LoadFinish> m_loadFinishHandlers = [];

    /// <summary>A handler of the one-shot load-finish event.</summary>
    public delegate void LoadFinish();

    /// <summary>The one instance, set when it is created.</summary>
    public static LoadManager? m_instance;

    /// <summary>The loading bar, from 0 to 1.</summary>
    public float m_ProceeBar { get; private set; }

    /// <summary>The scene to load next; none when no load is pending.</summary>
    public string? loadingSceneName { get; set; }

    /// <summary>The download in progress, or none.</summary>
    public HttpDownload? result { get; private set; }

    /// <summary>Subscribers to the end of the next scene load or successful download; emptied each time it fires.</summary>
    public event LoadFinish LoadFinishEvent
    {
        add => Swap(value, add: true);
        remove => Swap(value, add: false);
    }

    /// <summary>Subscribers waiting now.</summary>
    public int LoadFinishHandlerCount => Volatile.Read(ref m_loadFinishHandlers).Count;

    protected override void Awake() => m_instance = this;

    /// <summary>Every frame while a download runs, the bar follows it.</summary>
    protected override void Update()
    {
        if (result is { Expected: > 0 } download)
        {
            SetBar((float)download.Received / download.Expected);
        }
    }

    /// <summary>Switches to a scene through the loading scene.</summary>
    public void LoadScence(string scenceName)
    {
        loadingSceneName = scenceName;
        ResetLoadingBar();
        Runtime.Current.Scenes.LoadAsync(GameConfig.Scene_LoadingScence);
    }

    /// <summary>Shows the loading panel alone with the bar at 0.</summary>
    public void ResetLoadingBar()
    {
        CoreScreens.Current?.ShowLoadPanel();
        SetBar(0);
    }

    /// <summary>Hides the loading panel with the bar at 0.</summary>
    public void HideLoadingUI()
    {
        CoreScreens.Current?.HideLoadPanel();
        SetBar(0);
    }

    /// <summary>Called every frame by the loading scene: the bar follows the load, which is let through once ready.</summary>
    public void UpdateLoadingUI(SceneLoad load)
    {
        SetBar(load.Progress);
        if (load.Progress >= SceneLoad.ReadyProgress)
        {
            load.AllowActivation = true;
            FireLoadFinish();
        }
    }

    /// <summary>Downloads one file; the event fires when it arrives, and a failure drops the waiting subscribers.</summary>
    public void LoadDataFromHttpServer(string url, bool withLoadingPanel)
    {
        if (withLoadingPanel)
        {
            ResetLoadingBar();
            loadingSceneName = null;
            Runtime.Current.Scenes.LoadAsync(GameConfig.Scene_LoadingScence);
        }

        StartRoutine(Download(url));
    }

    /// <summary>Hands the downloaded bytes to the state store as the replay and lets the download go.</summary>
    public void storeDownLoadData()
    {
        if (result is { Succeeded: true } download && DataEnvironment.m_instance is { } store)
        {
            store.replayData = download.Data;
        }

        result = null;
    }

    /// <summary>Downloads a news picture from the centre and hands its bytes to <paramref name="show"/>.</summary>
    public IEnumerator DownloadNewsImg(string imgName, Action<byte[]> show)
    {
        var download = HttpDownload.Get(GameClient.CENTER_ADDRESS + "?imgName=" + Uri.EscapeDataString(imgName), MaxFileBytes);
        yield return Wait.For(download.Task);
        if (download.Succeeded)
        {
            show(download.Data);
        }
        else
        {
            ClientLog.Warning("error: " + download.Error);
        }
    }

    /// <summary>Forgets the one instance.</summary>
    public static void ResetStatics() => m_instance = null;

    private IEnumerator Download(string url)
    {
        yield return Wait.EndOfFrame;
        var download = HttpDownload.Get(url, MaxFileBytes);
        result = download;
        yield return Wait.For(download.Task);
        if (download.Succeeded)
        {
            FireLoadFinish();
        }
        else
        {
            ClientLog.Warning("error: " + download.Error);
            // Those who waited for this file must not be woken by a later scene load as if it had come.
            Interlocked.Exchange(ref m_loadFinishHandlers, []);
        }

        if (result == download)
        {
            result = null;
        }
    }

    private void SetBar(float value)
    {
        m_ProceeBar = Math.Clamp(value, 0, 1);
        CoreScreens.Current?.SetLoadingProgress(m_ProceeBar);
    }

    private void FireLoadFinish()
    {
        foreach (var handler in Interlocked.Exchange(ref m_loadFinishHandlers, []))
        {
            handler();
        }
    }

    private void Swap(LoadFinish handler, bool add)
    {
        // Copy and swap, so that subscribing is safe from any thread.
        while (true)
        {
            var current = Volatile.Read(ref m_loadFinishHandlers);
            var next = new List<LoadFinish>(current);
            if (add)
            {
                next.Add(handler);
            }
            else
            {
                next.Remove(handler);
            }

            if (Interlocked.CompareExchange(ref m_loadFinishHandlers, next, current) == current)
            {
                return;
            }
        }
    }
}
