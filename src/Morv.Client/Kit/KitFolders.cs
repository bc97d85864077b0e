using Morv.Engine.Scenes;

namespace Corvane.Core;

/// <summary>The kit's two folders: the writable per-user data folder and the read-only one shipped with the program.</summary>
public static class KitFolders
{
    /// <summary>The writable data folder of the running game.</summary>
    public static string PersistentDataPath => Runtime.Current.Platform.DataFolder;

    /// <summary>Files shipped beside the program, read only.</summary>
    public static string StreamingAssetsPath => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
}
