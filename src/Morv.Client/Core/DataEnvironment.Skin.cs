using System.Globalization;

namespace Morv.Client.Core;

/// <summary>The skin-store entry of the state store.</summary>
public sealed partial class DataEnvironment
{
    /// <summary>One skin of the skin store: kind, price, status and its names.</summary>
    public sealed class Skin
    {
        public const int SKIN_TYPE_VETERAN = 0;
        public const int SKIN_TYPE_PURCHASE = 2;
        public const int SKIN_TYPE_VIP = 3;
        public const int SKIN_STATUS_CLOSE = 0;
        public const int SKIN_STATUS_OPEN = 1;
        public const int SKIN_STATUS_LIMIT = 10;
        public const int SKIN_STATUS_SALE = 50;

        /// <summary>Makes the entry of one catalogue row [id, type, price, status].</summary>
        public Skin(int id, int type, int price, int status)
        {
            var idText = id.ToString(CultureInfo.InvariantCulture);
            skinName = ScriptLocalization.Get("SKIN" + idText);
            desc = type == SKIN_TYPE_VETERAN ? ScriptLocalization.Get("SKIN_DESC_" + idText) : null;
            this.id = id;
            this.price = price;
            this.type = type;
            key = GameConfig.ITEM_KEY_SKIN + idText;
            this.status = status;
        }

        /// <summary>A picture of its own; nothing sets it, as the screens take the picture from the skin atlas.</summary>
        public byte[]? sprite { get; set; }

        /// <summary>Display name.</summary>
        public string skinName { get; }

        /// <summary>Description, for veteran skins only.</summary>
        public string? desc { get; }

        public int id { get; }

        /// <summary>Coins for purchase skins, gems for VIP skins.</summary>
        public int price { get; }

        public int type { get; }

        /// <summary>The item key: the boost name that buys it and the item name that grants it.</summary>
        public string key { get; }

        public int status { get; }
    }
}
