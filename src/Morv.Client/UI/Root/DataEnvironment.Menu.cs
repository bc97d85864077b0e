namespace Morv.Client.Core;

/// <summary>State of the start menu's sign-in and server chain that the state store keeps.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>The advertising networks' order from the sign-in answer.</summary>
    public sbyte[] availAds = [];

    /// <summary>Set when the sign-in was the repeated stored one.</summary>
    public bool autoLogin;

    /// <summary>The centre reported this client as up to date.</summary>
    public bool clientUptoDatetoPlay;

    /// <summary>Rebuilds the player's share link from the player id, name and mode.</summary>
    public void RebuildShareLink() => MyShareLink();
}
