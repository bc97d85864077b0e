using System.Text;
using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.Services;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.UI.Menu;

/// <summary>The sign-in box: which channels it offers, its buttons and the sign-in request.</summary>
public sealed partial class StartMenu
{
    /// <summary>Height of one sign-in button's line in the box, in layout units.</summary>
    public const int SignInLine = 90;

    /// <summary>Width of the sign-in box.</summary>
    public const int SignInWidth = 480;

    /// <summary>Options of the Apple sign-in: full name and e-mail.</summary>
    public const int AppleOptions = 3;

    private static readonly string[] FacebookPermissions = ["public_profile", "email"];

    /// <summary>Shows the channels the stored one allows and sizes the box to them, below the screen.</summary>
    private void InitRegisterChannels()
    {
        var register = Node.Child("register");
        register.LocalPosition = new Vector3(0, (-height / 2) - 300, 0);
        var stored = Settings.Store.GetInt(GameConfig.PP_PASSPORT_CHANNEL, CHANNEL_GUEST);
        register.Child("guest").SetActive(stored == CHANNEL_GUEST);
        register.Child("fblogin").SetActive(stored is CHANNEL_GUEST or CHANNEL_FACEBOOK);
        var apple = ScreenServices.Apple.IsSupported && stored is CHANNEL_GUEST or CHANNEL_APPLE;
        register.Child("ios").SetActive(apple);
        register.Child("google").SetActive(false);
        var lines = stored switch
        {
            CHANNEL_GUEST => 2,
            CHANNEL_FACEBOOK => 1,
            _ => 0,
        } + (apple ? 1 : 0);
        register.Require<Engine.Widgets.Widget>().Size = new Vector2(SignInWidth, (lines * SignInLine) - 20);
        StackSignInButtons(register);
    }

    // The shown buttons stand one line apart from the box's top, so that the box fits them whatever their number.
    private static void StackSignInButtons(Node register)
    {
        var box = register.Require<Engine.Widgets.Widget>().Size;
        var y = (box.Y / 2) - ((SignInLine - 20) / 2f);
        foreach (var name in new[] { "guest", "fblogin", "ios" })
        {
            var button = register.Child(name);
            if (button.ActiveSelf)
            {
                button.LocalPosition = new Vector3(0, y, 0);
                y -= SignInLine;
            }
        }
    }

    /// <summary>The title and the sign-in box slide in; when the box arrives the after-splash routine starts.</summary>
    private void SlideInSignIn()
    {
        var title = Node.Child("title");
        title.SlideY(140, 1).SetEase(Ease.OutBack).LinkTo(title);
        var register = Node.Child("register");
        register.SlideY((-height / 2) + 155, 1).SetEase(Ease.OutBack).LinkTo(register).OnComplete(() =>
        {
            MyAnalytics.LogEvent(MyAnalytics.op_ue, "splash", (float)Time.RealNow);
            StartRoutine(AfterSplash());
        });
    }

    /// <summary>Six start-up steps 0.1 s apart, the first at once.</summary>
    private System.Collections.IEnumerator AfterSplash()
    {
        Store.InitPushMessaging();
        yield return Wait.Seconds(0.1f);
        InitNationMaps();
        yield return Wait.Seconds(0.1f);
        LoadFlags();
        yield return Wait.Seconds(0.1f);
        GlobalManage.m_globaManage?.Start_Post();
        yield return Wait.Seconds(0.1f);
        Store.PostInit();
        yield return Wait.Seconds(0.1f);
        InitAds();
    }

    /// <summary>Guest sign-in with this device's id.</summary>
    public void GuestLogin() => ClientLogin(GetDeviceUniqueIdentifier(), "", CHANNEL_GUEST);

    /// <summary>Facebook sign-in; a stand-in service says on screen that it is one.</summary>
    public void FBLogin()
    {
        var facebook = ScreenServices.Facebook;
        if (!facebook.IsInitialized)
        {
            ClientLog.Info("fb sdk not initiated");
            return;
        }

        var client = GlobalManage.m_globaManage?.GameClient;
        client?.AddWaitSequence(GameConfig.WAIT_WINDOWS.FACEBOOK_LOGIN, "fb login");
        facebook.LogInWithReadPermissions(FacebookPermissions, result =>
        {
            client?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.FACEBOOK_LOGIN);
            if (result is not { } user)
            {
                return;
            }

            ClientLogin(user.UserId, user.AccessToken, CHANNEL_FACEBOOK);
            if (facebook.IsStandIn)
            {
                SetTip(StandInNotice);
            }
        });
    }

    /// <summary>Sign in with Apple; a stand-in service says on screen that it is one.</summary>
    public void IOSLogin()
    {
        var client = GlobalManage.m_globaManage?.GameClient;
        client?.AddWaitSequence(GameConfig.WAIT_WINDOWS.APPLE_LOGIN, "apple login");
        var apple = ScreenServices.Apple;
        apple.LoginWithAppleId(AppleOptions, (user, token) =>
        {
            client?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.APPLE_LOGIN);
            Settings.Store.SetString(AppleUserIdKey, user);
            ClientLogin(user, Encoding.UTF8.GetString(token), CHANNEL_APPLE);
            if (apple.IsStandIn)
            {
                SetTip(StandInNotice);
            }
        }, (code, error) =>
        {
            client?.RemoveWaitWindowList(GameConfig.WAIT_WINDOWS.APPLE_LOGIN);
            ClientLog.Warning("Sign in with Apple failed " + code + " " + error);
        });
    }

    /// <summary>The note a stand-in sign-in leaves on the tip line.</summary>
    public const string StandInNotice = "Signed in through a stand-in service of this computer, not the real one.";

    /// <summary>No sign-in through this channel is offered.</summary>
    public void WXLogin()
    {
    }

    /// <summary>The sign-in request; its answer makes the menu usable.</summary>
    public void ClientLogin(string userName, string pwd, int channel)
    {
        EventCtls[EVENT_UPGRADE_SUCCESS] = EVENT_NEED;
        CloseTip();

        // A player may sign in while the box still slides in, before the start-up steps have filled the nation
        // tables; the answer's nation is looked up in them.
        EnsureNationMaps();

        var store = Store;
        var phone = store.serversMap is null ? "no" : "";
        store.Send(GameMessageFactory.Construct_CLIENT_REGISTER_INVITE_REQ(GameConfig.VERSION_CODE, userName, pwd, channel,
            (byte)GameConfig.GAMEID, "", phone, store.fcmToken), true);
    }

    /// <summary>The device id for guest sign-in: the platform's, else the stored one, else a new one that is stored.</summary>
    public static string GetDeviceUniqueIdentifier() => DeviceIdentity.GetDeviceUniqueIdentifier();

    /// <summary>Signs in again as the stored account of this device, when one of another channel is stored.</summary>
    public void AutoClientLogin()
    {
        var store = Settings.Store;
        if (store.HasKey(GameConfig.PP_PASSPORT_CHANNEL) && store.HasKey(GameConfig.PP_DEVICE_ID) && store.HasKey(GameConfig.PP_3RD_PASSPORT_USER)
            && store.GetInt(GameConfig.PP_PASSPORT_CHANNEL, CHANNEL_GUEST) != CHANNEL_GUEST
            && store.GetString(GameConfig.PP_DEVICE_ID) == GetDeviceUniqueIdentifier())
        {
            ClientLogin(store.GetString(GameConfig.PP_3RD_PASSPORT_USER), "", CHANNEL_GUEST);
            Store.autoLogin = true;
        }
    }
}
