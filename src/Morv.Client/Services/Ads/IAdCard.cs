namespace Morv.Client.Services.Ads;

/// <summary>The full-screen card that the desktop stand-ins show in place of an advert, for the screens to draw.</summary>
public interface IAdCard
{
    /// <summary>Whether a card is up; the screens cover everything with it while it is.</summary>
    bool IsShowing { get; }

    /// <summary>The tag of the network whose advert the card stands for, such as "admob".</summary>
    string Network { get; }

    AdKind Kind { get; }

    /// <summary>Seconds until the card closes by itself; 0 when none is up.</summary>
    double SecondsLeft { get; }

    /// <summary>Closes the card now; a video closed early pays no reward.</summary>
    void CloseEarly();
}
