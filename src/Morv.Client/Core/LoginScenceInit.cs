using System.Globalization;
using Morv.Client.Net;
using Morv.Client.Services;
using Morv.Engine.Scenes;

namespace Morv.Client.Core;

/// <summary>The login scene's component: the run settings every time, the three lasting objects and the language once.</summary>
public sealed class LoginScenceInit : Component
{
    public static bool Is_globalInit;
    public static bool Is_cameraInit;
    public static bool Is_rootInit;
    public static bool Is_BaseSet;

    /// <summary>Every time the login scene is made.</summary>
    protected override void Awake()
    {
        var platform = Runtime.Current.Platform;
        var language = InterfaceLanguage.DeviceLanguage(platform.Locale);
        // The platform calendars of these languages are made once here, as the device would need them.
        _ = language switch
        {
            "th" => (Calendar)new ThaiBuddhistCalendar(),
            "ar" => new UmAlQuraCalendar(),
            _ => null,
        };
        GameConfig.LogTime("loginawake", "");
        AppSettings.NeverSleep = true;
        AppSettings.TargetFrameRate = 60;
        AppSettings.RunInBackground = true;
        GameConfig.LogTime("oldfbaseinit", "");
        var scenes = Runtime.Current.Scenes;
        if (!Is_BaseSet)
        {
            // The screens take their texts when "ui" is made below, so the language must be chosen before it.
            LocalizationManager.CurrentLanguage = LanguageChoice.ForStartup(platform.Locale);
        }

        if (!Is_globalInit)
        {
            var global = ClientTemplates.Global();
            global.Name = "Global";
            scenes.KeepAcrossLoads(global);
            Is_globalInit = true;
            GameConfig.LogTime("globalinit", "");
        }

        if (!Is_cameraInit)
        {
            var camera = ClientTemplates.MainCamera();
            camera.Name = "Main Camera";
            scenes.KeepAcrossLoads(camera);
            Is_cameraInit = true;
            if (GlobalManage.m_globaManage is { } manage)
            {
                manage.m_mainCamera = camera;
            }

            DataEnvironment.m_instance?.SetMapManager(camera);
            GameConfig.LogTime("camerainit", "");
        }

        if (!Is_rootInit)
        {
            // The root's windows are laid out for the screen's shape as they are made, so the shape comes first.
            ScreenLayout.Fix(Screen.Width, Screen.Height);
            var ui = ClientTemplates.Ui();
            scenes.KeepAcrossLoads(ui);
            if (GlobalManage.m_globaManage is { } manage)
            {
                manage.m_uiModule = ui.Components.OfType<IInterfaceConsumer>().FirstOrDefault();
                CoreScreens.Current = ui.Components.OfType<ICoreScreens>().FirstOrDefault();
            }

            Is_rootInit = true;
            ui.Name = "ui";
            GameConfig.LogTime("uirootinit", "");
        }

        if (Is_BaseSet)
        {
            return;
        }

        Is_BaseSet = true;
        GameConfig.LogTime("playpref", "");
        var signIn = ClientServices.SignIn;
        if (!signIn.IsInitialized)
        {
            signIn.Init(
                () =>
                {
                    if (!signIn.IsInitialized)
                    {
                        ClientLog.Error("failed to initialize the fb sdk");
                    }
                },
                _ => { });
            signIn.FetchDeferredAppLinkData();
        }

        GameConfig.LogTime("fbinit", "");
    }

    /// <summary>Before the first frame: the analytics service is readied, or its absence noted.</summary>
    protected override void Start()
    {
        if (!GameConfig.isGoogleAPISupport)
        {
            ClientLog.Info("the platform's services and analytics are not supported on this device");
        }
        else
        {
            ClientLog.Debug("analytics ready, logging at debug level");
        }
    }

    /// <summary>Forgets that the lasting objects were made.</summary>
    public static void ResetStatics()
    {
        Is_globalInit = false;
        Is_cameraInit = false;
        Is_rootInit = false;
        Is_BaseSet = false;
    }
}
