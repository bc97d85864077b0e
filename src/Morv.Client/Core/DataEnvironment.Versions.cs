namespace Morv.Client.Core;

/// <summary>The versions of the catalogue and of the skin bundle that the store holds.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>The catalogue version held or to be fetched; the stored one replaces the built-in "1" on first read.</summary>
    public string MapVersion
    {
        get
        {
            if (mapVersion == "1" && Settings.Store.HasKey(GameConfig.PP_MAPVERSION))
            {
                mapVersion = Settings.Store.GetString(GameConfig.PP_MAPVERSION);
            }

            return mapVersion;
        }

        set => SetMapVersion(value);
    }

    /// <summary>The skin bundle version held or to be fetched; a stored one takes over on every read.</summary>
    public string SkinVersion
    {
        get
        {
            if (Settings.Store.HasKey(GameConfig.PP_SKIN_VERSION))
            {
                skinVersion = Settings.Store.GetString(GameConfig.PP_SKIN_VERSION);
            }

            return skinVersion;
        }

        set => SetSkinVersion(value);
    }
}
