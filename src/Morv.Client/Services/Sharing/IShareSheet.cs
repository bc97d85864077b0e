namespace Morv.Client.Services.Sharing;

/// <summary>The device's share sheet: shares a file and reports the result and the app chosen.</summary>
public interface IShareSheet
{
    /// <summary>Offers <paramref name="filePath"/> (and the link that goes with it); <paramref name="onResult"/> gets the result and the app.</summary>
    void Share(string filePath, string link, Action<string, string> onResult);
}
