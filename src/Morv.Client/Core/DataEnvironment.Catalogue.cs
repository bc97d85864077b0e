using System.Globalization;
using System.Text.Json.Nodes;
using Morv.Client.Core.Content;
using Morv.Client.Net;
using Morv.Engine.Storage;

namespace Morv.Client.Core;

/// <summary>When the store fetches a newer catalogue or skin bundle, and what it does with them.</summary>
public sealed partial class DataEnvironment
{
    private const string ServerMapUpdate = "servermapupdate";

    private List<MapUpdate> m_mapUpdateHandlers = [];
    private List<MapUpdate> m_mapUpdateFailHandlers = [];

    /// <summary>A handler of the one-shot map-update event.</summary>
    public delegate void MapUpdate();

    /// <summary>Fires once, at the next successful catalogue download, and is then emptied.</summary>
    public event MapUpdate MapUpdateEvent
    {
        add => Subscribe(ref m_mapUpdateHandlers, value, add: true);
        remove => Subscribe(ref m_mapUpdateHandlers, value, add: false);
    }

    /// <summary>Fires once, when a catalogue download has failed for good, and is then emptied with the update event.</summary>
    public event MapUpdate MapUpdateFailEvent
    {
        add => Subscribe(ref m_mapUpdateFailHandlers, value, add: true);
        remove => Subscribe(ref m_mapUpdateFailHandlers, value, add: false);
    }

    /// <summary>The downloaded skin bundle.</summary>
    public Bundle? SkinBundle { get; set; }

    /// <summary>The skin pictures of the skin bundle.</summary>
    public SkinAtlas? SkinAtlas { get; set; }

    /// <summary>Handlers waiting for the next catalogue.</summary>
    public int MapUpdateHandlerCount => Volatile.Read(ref m_mapUpdateHandlers).Count;

    /// <summary>
    /// The game-server login's catalogue version: a newer one holds wait entry -800 until its download ends and then
    /// runs <paramref name="then"/> (on success only); otherwise a missing skin bundle is fetched first.
    /// </summary>
    public void ApplyLoginMapVersion(string mapversion, Action then)
    {
        var client = GlobalManage.m_globaManage?.GameClient;
        if (int.TryParse(mapversion, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var offered)
            && int.TryParse(MapVersion, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var held)
            && offered > held)
        {
            client?.AddWaitSequence(GameConfig.WAIT_WINDOWS.SERVER_MAP_UPDATE, ServerMapUpdate);
            MapUpdateEvent += () =>
            {
                client?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.SERVER_MAP_UPDATE);
                then();
            };
            // When the catalogue cannot be had, the wait ends and the player stays in the menu, whose mode buttons
            // offer to try again.
            MapUpdateFailEvent += () => client?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.SERVER_MAP_UPDATE);
            MapVersion = mapversion;
        }
        else if (SkinAtlas is null || SkinBundle is null)
        {
            DownloadSkin(2, then);
        }
        else
        {
            then();
        }
    }

    /// <summary>Fetches the catalogue at the held version; a first failure is retried once with the dialog.</summary>
    public void DownLoadMap(int cdnid)
    {
        var version = MapVersion;
        StartRoutine(HttpManager.Instance.GetAssetBundle(GameConfig.Bundle.BUNDLE_MAP, version,
            bundle => MapArrived(bundle, version),
            () => DownLoadMap(1),
            false, cdnid, MapUpdateGaveUp));
    }

    /// <summary>The catalogue could not be had: those waiting for it are told once, and no later download wakes them.</summary>
    private void MapUpdateGaveUp()
    {
        m_mapUpdateHandlers = [];
        FireOnce(ref m_mapUpdateFailHandlers);
    }

    /// <summary>Fetches the skin bundle at the held version and runs <paramref name="act"/> after success.</summary>
    public void DownloadSkin(int cdnid, Action? act)
    {
        StartRoutine(HttpManager.Instance.GetAssetBundle(GameConfig.Bundle.BUNDLE_SKIN, SkinVersion,
            bundle =>
            {
                SkinBundle = bundle;
                SkinAtlas = SkinAtlas.TryRead(bundle, out _);
                act?.Invoke();
            },
            () => DownloadSkin(1, null),
            false, cdnid));
    }

    /// <summary>Answers a late-binding atlas request with the skin atlas, or none before it has arrived.</summary>
    public void RequestLateBindingAtlas(string tag, Action<SkinAtlas?> action) => action(SkinAtlas);

    /// <summary>Notes an atlas request in the debug log without answering it.</summary>
    public void OnAtlasRequested(string tag, Action<SkinAtlas?> action) =>
        ClientLog.Debug("frame:" + Morv.Engine.Scenes.Time.FrameCount + " OnAtlasRequested " + tag);

    private void SetMapVersion(string value)
    {
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var offered)
            && int.TryParse(mapVersion, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var held)
            && held < offered)
        {
            mapVersion = value;
            MapNeedUpdate = true;
            DownLoadMap(0);
            return;
        }

        if (Mapdata is JsonObject catalogue)
        {
            ApplyCatalogueSkins(catalogue);
        }
    }

    private void SetSkinVersion(string value)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var offered))
        {
            return;
        }

        if (int.TryParse(SkinVersion, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var held)
            && held < offered)
        {
            skinVersion = value;
            DownloadSkin(0, null);
        }
    }

    private void MapArrived(Bundle bundle, string version)
    {
        // The bundle passed the catalogue's checks before it got here.
        var catalogue = MapCatalogue.TryRead(bundle, out var text, out var error)
            ?? throw new InvalidDataException("a checked map bundle failed its checks: " + error);
        MapNeedUpdate = false;
        mapdata = catalogue;
        // The version is stored only together with the catalogue it belongs to.
        Settings.Store.SetString(GameConfig.PP_MAPVERSION, version);
        Settings.Store.SetString(GameConfig.PP_MAPFILE, text);
        ApplyCatalogueSkins(catalogue);
        Settings.Store.Save();
        m_mapUpdateFailHandlers = [];
        FireOnce(ref m_mapUpdateHandlers);
    }

    private void ApplyCatalogueSkins(JsonObject catalogue)
    {
        if (catalogue[GameConfig.MapData.SKINVERSION] is JsonValue skinBundle && skinBundle.TryGetValue<string>(out var skin))
        {
            SkinVersion = skin;
        }

        skinStore = CatalogueSkinRows(catalogue);
    }

    private static void FireOnce(ref List<MapUpdate> handlers)
    {
        var fired = Interlocked.Exchange(ref handlers, []);
        foreach (var handler in fired)
        {
            handler();
        }
    }

    private static void Subscribe(ref List<MapUpdate> handlers, MapUpdate handler, bool add)
    {
        // Copy and swap, so that a subscription from another thread never loses a handler.
        while (true)
        {
            var current = Volatile.Read(ref handlers);
            var next = new List<MapUpdate>(current);
            if (add)
            {
                next.Add(handler);
            }
            else
            {
                next.Remove(handler);
            }

            if (Interlocked.CompareExchange(ref handlers, next, current) == current)
            {
                return;
            }
        }
    }
}
