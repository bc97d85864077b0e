namespace Morv.Client.Services.Ads;

/// <summary>The two kinds of full-screen advert: one between battles and a video that pays a reward.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}
