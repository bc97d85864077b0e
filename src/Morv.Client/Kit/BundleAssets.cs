using System.Text.Json.Nodes;
using Morv.Engine.Storage;
using SkiaSharp;

namespace Corvane.Core;

/// <summary>Takes an asset out of a bundle by name and kind: text, bytes, JSON or a picture.</summary>
internal static class BundleAssets
{
    public static T? Load<T>(Bundle bundle, string assetName)
        where T : class
    {
        if (FileOf(bundle, assetName) is not { } file)
        {
            return null;
        }

        object? asset = typeof(T) switch
        {
            var t when t == typeof(string) => bundle.ReadText(file),
            var t when t == typeof(byte[]) => bundle.ReadBytes(file),
            var t when t == typeof(SKImage) => bundle.ReadImage(file),
            var t when typeof(JsonNode).IsAssignableFrom(t) => bundle.ReadText(file) is { } text ? JsonNode.Parse(text) : null,
            _ => null,
        };
        return asset as T;
    }

    // An asset is named without its file's ending, as in "Data/level1" for "level1.json".
    private static string? FileOf(Bundle bundle, string assetName)
    {
        if (bundle.Contains(assetName))
        {
            return assetName;
        }

        foreach (var file in bundle.FileNames)
        {
            if (Path.GetFileNameWithoutExtension(file) == assetName && Path.GetDirectoryName(file) is null or "")
            {
                return file;
            }
        }

        return null;
    }
}
