namespace Morv.Client.Core;

/// <summary>The replay bar's labels: the pause button reads what pressing it will do.</summary>
public static partial class ScriptLocalization
{
    public static string REPLAY_PAUSE => Get("REPLAY_PAUSE");
    public static string REPLAY_PLAY => Get("REPLAY_PLAY");
}
