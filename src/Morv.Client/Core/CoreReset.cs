using Morv.Client.Core.Content;
using Morv.Client.Net;
using Morv.Client.Services;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>Puts all process-wide state of the core back to its start, so that the game can start afresh.</summary>
public static class CoreReset
{
    private static int s_hooked;

    /// <summary>Resets the core whenever the engine's runtime is reset; once is enough.</summary>
    public static void HookIntoRuntime()
    {
        if (Interlocked.Exchange(ref s_hooked, 1) == 0)
        {
            Runtime.Resetting += Reset;
        }
    }

    /// <summary>Every static of the core back to its first value.</summary>
    public static void Reset()
    {
        GameConfig.Reset();
        TimeHelp.Clock = TimeProvider.System;
        TimeHelp.Reset();
        MyAnalytics.Reset();
        ClientLog.Reset();
        CoreScreens.Reset();
        Settings.Reset();
        LocalizationManager.Reset();
        DataEnvironment.ResetStatics();
        GlobalManage.ResetStatics();
        LoadManager.ResetStatics();
        LoadingScenceInit.m_instance = null;
        GameScenceInit.s_Instance = null;
        LoginScenceInit.ResetStatics();
        ClientTemplates.Reset();
        ClientScenes.Reset();
        ScreenLayout.Reset();
        AppSettings.Reset();
        AssetRelease.Reset();
        SpriteAtlasRequests.Reset();
        RemoteSettings.Reset();
        HttpManager.Reset();
        ClientServices.Reset();
        // Fresh stand-ins, which also drop what the old ones still had to call back.
        OutsideServices.Reset();
        // The core links the network layer to its queue, clocks and client, so it forgets them with it.
        NetState.Reset();
    }
}
