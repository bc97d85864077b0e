namespace Morv.Client.Core;

/// <summary>Late-binding requests for a sprite atlas by tag, answered by whoever holds it.</summary>
public static class SpriteAtlasRequests
{
    /// <summary>Raised with the tag and the callback that takes the atlas.</summary>
    public static event Action<string, Action<Content.SkinAtlas?>>? Requested;

    /// <summary>Asks every listener for the atlas with that tag.</summary>
    public static void Request(string tag, Action<Content.SkinAtlas?> action) => Requested?.Invoke(tag, action);

    public static void Reset() => Requested = null;
}
