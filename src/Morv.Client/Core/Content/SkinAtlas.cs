using System.Globalization;
using Morv.Engine.Storage;

namespace Morv.Client.Core.Content;

/// <summary>The sprite atlas of the skin bundle: one PNG picture per skin, named by the skin id.</summary>
public sealed class SkinAtlas
{
    /// <summary>Folder of the skin pictures inside the skin bundle.</summary>
    public const string Folder = "skin/";

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Dictionary<string, byte[]> m_sprites;

    private SkinAtlas(Dictionary<string, byte[]> sprites) => m_sprites = sprites;

    /// <summary>The atlas's name in the bundle.</summary>
    public string Name => GameConfig.Bundle.SKINATLAS;

    public int Count => m_sprites.Count;

    /// <summary>Skin ids that have a picture, as text.</summary>
    public IReadOnlyCollection<string> SpriteNames => m_sprites.Keys;

    /// <summary>The PNG bytes of a skin's picture by its id as text, or none.</summary>
    public byte[]? GetSprite(string name) => m_sprites.GetValueOrDefault(name);

    /// <summary>
    /// The atlas of a skin bundle: every "skin/ID.png" entry, ID a decimal integer and the bytes a PNG file; a bundle
    /// with no picture, or with an entry that is not one, gives none and the reason.
    /// </summary>
    public static SkinAtlas? TryRead(Bundle bundle, out string error)
    {
        error = "";
        var sprites = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in bundle.FileNames)
        {
            if (!name.StartsWith(Folder, StringComparison.Ordinal))
            {
                continue;
            }

            var file = name[Folder.Length..];
            var id = file.EndsWith(".png", StringComparison.Ordinal) ? file[..^4] : "";
            var bytes = bundle.ReadBytes(name)!;
            if (!int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
                || !bytes.AsSpan().StartsWith(PngSignature))
            {
                error = $"skin bundle entry {name} is not a skin picture";
                return null;
            }

            sprites[id] = bytes;
        }

        if (sprites.Count == 0)
        {
            error = "skin bundle holds no skin picture";
            return null;
        }

        return new SkinAtlas(sprites);
    }
}
