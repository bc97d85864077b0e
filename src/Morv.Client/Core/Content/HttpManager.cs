using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Morv.Client.Net;
using Morv.Engine.Scenes;
using Morv.Engine.Storage;

namespace Morv.Client.Core.Content;

/// <summary>Fetches what does not travel over the game protocol: the content bundles, and the catalogue and functions by HTTP.</summary>
public sealed partial class HttpManager
{
    /// <summary>Text after the failing bundle's kind in the download dialog.</summary>
    public const string FailTail = ", and some other resource files fail need to download";

    private static HttpManager? s_instance;

    private HttpManager()
    {
        testurl = CloudFunctionsBaseUrl;
    }

    /// <summary>The one manager.</summary>
    public static HttpManager Instance => s_instance ??= new HttpManager();

    /// <summary>Base URL of the content host, ending in "/"; a deployment setting.</summary>
    public static string url_cdn_aws { get; set; } = "";

    /// <summary>Base URL of the cloud-functions host, ending in "/"; a deployment setting.</summary>
    public static string CloudFunctionsBaseUrl { get; set; } = "";

    /// <summary>Base URL of the serverless function host; a deployment setting.</summary>
    public static string LambdaBaseUrl { get; set; } = "";

    /// <summary>Where downloaded bundles are kept; the data folder's cache unless set.</summary>
    public static BundleCache? Cache { get; set; }

    /// <summary>Largest bundle accepted, packed or unpacked, in bytes.</summary>
    public static long MaxBundleBytes { get; set; } = Bundle.DefaultMaxBytes;

    /// <summary>Base URL of the cloud-functions host as the manager was made with it.</summary>
    public string testurl { get; }

    /// <summary>The bundle cache in use.</summary>
    public static BundleCache CurrentCache =>
        Cache ??= BundleCache.InDataFolder(Runtime.Current.Platform.DataFolder);

    /// <summary>
    /// Fetches the bundle of a kind at a version, from the cache when it holds it: <paramref name="succ"/> gets the
    /// checked bundle; on failure <paramref name="fail"/> runs for <paramref name="cdnid"/> 0 and the dialog shows
    /// otherwise, after which <paramref name="gaveUp"/> runs. With <paramref name="cdnid"/> 2 the skin wait entry is
    /// held, and nothing starts while it is.
    /// </summary>
    public IEnumerator GetAssetBundle(string asset, string version, Action<Bundle> succ, Action? fail, bool showWait,
        int cdnid, Action? gaveUp = null)
    {
        var url = url_cdn_aws + asset + version + GameConfig.OS;
        var started = Time.RealNow;
        var client = GlobalManage.m_globaManage?.GameClient;
        if (cdnid == 2)
        {
            if (client?.IsWaitingRes(GameConfig.WAIT_WINDOWS.HTTP_SKIN_DOWNLOAD) == true)
            {
                yield break;
            }

            client?.AddWaitSequence(GameConfig.WAIT_WINDOWS.HTTP_SKIN_DOWNLOAD, "download skin");
        }

        Bundle? bundle = null;
        string error;
        if (asset is not (GameConfig.Bundle.BUNDLE_MAP or GameConfig.Bundle.BUNDLE_SKIN))
        {
            error = "unknown bundle kind " + asset;
        }
        else if (!uint.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out var cacheVersion))
        {
            // Such a version names no file of the cache and no address of the host.
            error = $"bundle version \"{version}\" is not an unsigned number";
        }
        else
        {
            bundle = FromCache(asset, url, cacheVersion);
            error = "";
            if (bundle is null)
            {
                var download = HttpDownload.Get(url, MaxBundleBytes);
                yield return Wait.For(download.Task);
                if (download.Succeeded)
                {
                    bundle = Check(asset, download.Data, out error);
                    if (bundle is not null)
                    {
                        StoreInCache(asset, url, cacheVersion, download.Data);
                    }
                }
                else
                {
                    error = download.Error;
                }
            }
        }

        client?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.HTTP_SKIN_DOWNLOAD);
        var elapsed = (float)(Time.RealNow - started);
        var key = "cdn" + cdnid.ToString(CultureInfo.InvariantCulture);
        if (bundle is not null)
        {
            ClientLog.Info("cache cound: " + CachedCount());
            MyAnalytics.LogEvent(asset + MyAnalytics.op_bundle_got, key, elapsed);
            succ(bundle);
            yield break;
        }

        ClientLog.Warning($"bundle {asset} {version} failed: {error}");
        MyAnalytics.LogEvent(MyAnalytics.op_bundle_fail, key, elapsed);
        if (cdnid != 0)
        {
            ShowDownloadFailure(ScriptLocalization.MAP_DOWNLOAD_FAIL + asset + FailTail);
            gaveUp?.Invoke();
        }
        else
        {
            fail?.Invoke();
        }
    }

    /// <summary>A bundle file of a kind that passed its kind's checks, or none and the reason.</summary>
    public static Bundle? Check(string kind, byte[] file, out string error)
    {
        Bundle bundle;
        try
        {
            bundle = Bundle.Read(kind, file, MaxBundleBytes);
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return null;
        }

        return Passes(kind, bundle, out error) ? bundle : null;
    }

    /// <summary>Whether a bundle holds what its kind must: a sound catalogue, or skin pictures only.</summary>
    public static bool Passes(string kind, Bundle bundle, out string error) => kind == GameConfig.Bundle.BUNDLE_MAP
        ? MapCatalogue.TryRead(bundle, out _, out error) is not null
        : SkinAtlas.TryRead(bundle, out error) is not null;

    /// <summary>Writes a line for the common error codes of the function hosts when asked to show them.</summary>
    public void ProcessCommonError(int errorCode, string errorMsg, bool showWaiting)
    {
        if (!showWaiting)
        {
            return;
        }

        var text = errorCode switch
        {
            -1 => "Network error",
            5001 or 9001 => "Server exception",
            6001 or 6005 => string.IsNullOrEmpty(errorMsg) ? "Server exception" : errorMsg,
            _ => null,
        };
        if (text is not null)
        {
            ClientLog.Warning(text);
        }
    }

    /// <summary>Forgets the one manager and the settings.</summary>
    public static void Reset()
    {
        s_instance = null;
        url_cdn_aws = "";
        CloudFunctionsBaseUrl = "";
        LambdaBaseUrl = "";
        Cache = null;
        MaxBundleBytes = Bundle.DefaultMaxBytes;
        HttpDownload.StallTimeout = TimeSpan.FromSeconds(15);
    }

    private static void ShowDownloadFailure(string text)
    {
        if (NetConsumers.Interface is { } ui)
        {
            ui.ShowPopInfo(text, null, true, 0, "", null);
        }
        else
        {
            ClientLog.Warning("no user interface to show: " + text);
        }
    }

    // One cache name per kind and content host, so that another host's bundle of the same version is not taken.
    private static string CacheName(string kind, string url) =>
        kind + "-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..16];

    private static Bundle? FromCache(string kind, string url, uint version)
    {
        var bundle = CurrentCache.TryLoad(CacheName(kind, url), Text(version), MaxBundleBytes);
        if (bundle is null)
        {
            return null;
        }

        if (!Passes(kind, bundle, out var error))
        {
            // Fetched again, the sound file then replaces it in the cache.
            ClientLog.Warning($"cached bundle {kind} {version} is damaged and is fetched again: {error}");
            return null;
        }

        return bundle;
    }

    private static int CachedCount() =>
        Directory.Exists(CurrentCache.Folder) ? Directory.GetFiles(CurrentCache.Folder, "*" + BundleCache.Extension).Length : 0;

    private static string Text(uint version) => version.ToString(CultureInfo.InvariantCulture);

    private static void StoreInCache(string kind, string url, uint version, byte[] file)
    {
        try
        {
            CurrentCache.Store(CacheName(kind, url), Text(version), file, MaxBundleBytes);
        }
        catch (IOException e)
        {
            ClientLog.Warning($"bundle {kind} {version} could not be cached: {e.Message}");
        }
        catch (InvalidDataException e)
        {
            ClientLog.Warning($"bundle {kind} {version} could not be cached: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            ClientLog.Warning($"bundle {kind} {version} could not be cached: {e.Message}");
        }
    }
}
