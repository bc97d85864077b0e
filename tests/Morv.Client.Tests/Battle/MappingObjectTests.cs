/*
 * Checks how a resource path is split by MappingObject. Parsing starts at the MappingAsset folder,
 * so what stands before it, even a dot as in "v1.2", has no effect. Backslashes become slashes,
 * and without that folder the parts stay empty.
 */
using Morv.Client.Battle.Effects;

namespace Morv.Client.Tests.Battle;

/// <summary>A resource path taken apart into its part under the asset root, name, ending and folders.</summary>
public sealed class MappingObjectTests
{
    [Theory]
    [InlineData(@"C:\game\MappingAsset\Effect\HIT\expo.prefab", "MappingAsset/Effect/HIT/expo.prefab", "expo", "prefab", "HIT|Effect|MappingAsset")]
    [InlineData(@"MappingAsset\Play\0", "MappingAsset/Play/0", "0", "", "Play|MappingAsset")]
    [InlineData(@"D:\v1.2\MappingAsset\Monster\crate.box.png", "MappingAsset/Monster/crate.box.png", "crate.box", "png", "Monster|MappingAsset")]
    [InlineData(@"D:\other\file.png", "", "", "", "")]
    public void A_path_is_taken_apart_from_the_asset_root_on(string path, string relative, string name, string suffix, string folders)
    {
        var parsed = new MappingObject(path);
        // Only the last dot separates the ending, so "crate.box.png" gives "crate.box" and "png".
        Assert.Equal((relative, name, suffix), (parsed.m_relativePath, parsed.m_name, parsed.m_suffix));
        // The folders run from the innermost outward.
        Assert.Equal(folders, string.Join('|', parsed.m_parentDirecationList));
    }
}
