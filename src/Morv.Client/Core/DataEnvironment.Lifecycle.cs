namespace Morv.Client.Core;

/// <summary>What the state store does when it is created, every frame, on focus and when it goes.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>When the store is created: it becomes the one store and wakes the centre channel.</summary>
    protected override void Awake()
    {
        SpriteAtlasRequests.Requested += OnAtlasRequested;
        m_instance = this;
        WakeCentre();
    }

    protected override void OnEnable() => SpriteAtlasRequests.Requested += RequestLateBindingAtlas;

    protected override void OnDisable() => SpriteAtlasRequests.Requested -= RequestLateBindingAtlas;

    /// <summary>Every frame: at most one centre request goes out.</summary>
    protected override void Update() => SendNextCentreRequest();

    /// <summary>A loaded interstitial goes with the store.</summary>
    protected override void OnDestroy()
    {
        SpriteAtlasRequests.Requested -= OnAtlasRequested;
        DestroyInterstitial();
    }

    /// <summary>Selects the stored continent's centre and asks it for the continent; provided with the centre channel.</summary>
    partial void WakeCentre();

    /// <summary>Starts at most one queued centre request; provided with the centre channel.</summary>
    partial void SendNextCentreRequest();

    /// <summary>Destroys a loaded interstitial advert; provided with the advertising.</summary>
    partial void DestroyInterstitial();
}
