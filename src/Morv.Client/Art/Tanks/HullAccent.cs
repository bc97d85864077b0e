namespace Morv.Client.Art.Tanks;

/// <summary>A mark painted on a hull so that classes of one family are told apart.</summary>
public enum HullAccent
{
    None,
    Stripe,
    Rivets,
    Chevron,
    Ring,
    Star,
    Panels,
    Vents,
}
