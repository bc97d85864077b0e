namespace Morv.Client.Core;

/// <summary>State of the start menu's sign-in and server chain that the state store keeps.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>The advertising networks' order from the sign-in answer.</summary>
    public sbyte[] availAds = [];

    /// <summary>Set when the sign-in was the repeated stored one.</summary>
    public bool autoLogin;

    /// <summary>The push token, empty without push messages.</summary>
    public string fcmToken = "";

    /// <summary>The address of the centre's notice: the share and upgrade page.</summary>
    public string shareURL = "";

    /// <summary>The centre reported this client as up to date.</summary>
    public bool clientUptoDatetoPlay;

    /// <summary>An interstitial is being shown before a level-1 start.</summary>
    public bool ad4startlevel1;

    /// <summary>A rank-up is to be congratulated.</summary>
    public bool popLeaderboard;

    /// <summary>Whether an interstitial is ready for a level-1 start; false while no advertising is offered.</summary>
    public bool ReadyInterstitialAdToStartLevel1()
    {
        var ready = false;
        InterstitialReadyToStartLevel1(ref ready);
        return ready;
    }

    /// <summary>The interstitial policy; nothing is shown while no advertising is offered.</summary>
    public void ShowInterstitialAd(bool back2MM, bool forcePlayAd) => ShowInterstitial(back2MM, forcePlayAd);

    /// <summary>Provided with the advertising.</summary>
    partial void InterstitialReadyToStartLevel1(ref bool ready);

    /// <summary>Provided with the advertising.</summary>
    partial void ShowInterstitial(bool back2MM, bool forcePlayAd);
}
