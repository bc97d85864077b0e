using Morv.Client.Net;

namespace Morv.Client.Core;

/// <summary>What the state store does when it is created, every frame, on focus and when it goes.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>When the store is created: it becomes the one store, picks the stored continent's centre and asks it for the continent.</summary>
    protected override void Awake()
    {
        SpriteAtlasRequests.Requested += OnAtlasRequested;
        m_instance = this;
        SetContinentAndIP(Settings.Store.GetString(GameConfig.PP_CONTINENT, GameConfig.DEFAULT_CENTER), "");
        Send(GameMessageFactory.Construct_CLIENT_CONTINENT_REQ(), true);
    }

    protected override void OnEnable() => SpriteAtlasRequests.Requested += RequestLateBindingAtlas;

    protected override void OnDisable() => SpriteAtlasRequests.Requested -= RequestLateBindingAtlas;

    /// <summary>Every frame: at most one centre request goes out.</summary>
    protected override void Update() => UpdateCentre();

    /// <summary>
    /// Back in focus from the menu with a boost running: the centre is asked for the boost times, without waiting for
    /// the answer.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && CoreScreens.Current is { IsNormalPopupOn: true }
            && (Summoner.aimTme > 0 || Summoner.xpTime > 0 || Summoner.lvTime > 0)
            && GlobalManage.m_globaManage?.GameClient is not { IsOnServer: true })
        {
            Send(GameMessageFactory.Construct_CLIENT_BUY_BOOST_REQ(GameConfig.BOOST.BT_TIME_CHECK), false);
        }
    }

    /// <summary>A loaded interstitial goes with the store.</summary>
    protected override void OnDestroy()
    {
        SpriteAtlasRequests.Requested -= OnAtlasRequested;
        DestroyInterstitial();
    }

    /// <summary>Destroys a loaded interstitial advert; provided with the advertising.</summary>
    partial void DestroyInterstitial();
}
