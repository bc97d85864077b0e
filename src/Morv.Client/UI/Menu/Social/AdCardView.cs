using System.Globalization;
using Morv.Client.Services;
using Morv.Client.Services.Ads;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Menu.Social;

/// <summary>
/// Draws the advertising stand-ins' card over everything while one is up: what it stands for, the seconds left and
/// a close button, which ends a video early and so without its reward.
/// </summary>
public sealed class AdCardView : Component
{
    /// <summary>The card's title; the card belongs to the stand-in network, not to the game, so it is not translated.</summary>
    public const string Title = "Stand-in advert";

    private int m_shownSeconds = -1;

    private Node Card => Node.Child("card");

    /// <summary>Closes the card now, as the advert's own close button would.</summary>
    public void BtnClose() => OutsideServices.AdCard.CloseEarly();

    protected override void Update()
    {
        var card = OutsideServices.AdCard;
        var showing = card.IsShowing;
        if (Card.ActiveSelf != showing)
        {
            Card.SetActive(showing);
            m_shownSeconds = -1;
            if (showing)
            {
                Card.Child("frame/kind").Require<Label>().Text = KindText(card.Kind, card.Network);
                Card.Child("frame/note").Require<Label>().Text = NoteText(card.Kind);
            }
        }

        if (!showing)
        {
            return;
        }

        var seconds = (int)Math.Ceiling(card.SecondsLeft);
        if (seconds != m_shownSeconds)
        {
            m_shownSeconds = seconds;
            Card.Child("frame/time").Require<Label>().Text = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>What the card stands for: the kind of advert and which of the two networks shows it.</summary>
    public static string KindText(AdKind kind, string network) =>
        (kind == AdKind.Rewarded ? "Rewarded video" : "Interstitial") + " · "
        + (network == OutsideServices.GameAds.Tag ? "game ads network" : "mobile ads network");

    /// <summary>The line under the countdown; a video warns that closing it early forfeits the reward.</summary>
    public static string NoteText(AdKind kind) =>
        kind == AdKind.Rewarded ? "Close it early and the video pays nothing." : "The game goes on when it closes.";
}
