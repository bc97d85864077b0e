namespace Morv.Client.Core;

/// <summary>What the desktop's share sheet tells the player: where the picture went, and whether the link is copied.</summary>
public static partial class ScriptLocalization
{
    public static string SHARE_SAVED => Get("SHARE_SAVED");
    public static string SHARE_SAVED_LINK => Get("SHARE_SAVED_LINK");
}
