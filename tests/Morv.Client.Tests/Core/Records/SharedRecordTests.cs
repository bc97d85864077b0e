/*
 * Checks the rules inside the shared records: values derived on write, parsing, lookups, starting
 * values and text forms. The records are built directly and no process-wide state is reset, so the
 * tests stand outside the shared collection.
 */
using System.Numerics;
using Morv.Client.Core;
using Morv.Client.Core.Records;

namespace Morv.Client.Tests.Core.Records;

/// <summary>The shared records: the minimap ratio, the address split and the room's owner lookup.</summary>
public sealed class SharedRecordTests
{
    /// <summary>
    /// The expected factors fit 83 / (0.29 * half + 2), where half is the longer side halved in
    /// whole numbers: 100 gives 50 and 16.5, and 41 gives 20 and 7.8.
    /// </summary>
    [Theory]
    // Wide, tall and square maps: one factor both ways, from the longer half and the margin, so that the markers sit
    // on the minimap camera's picture, which keeps the map's proportions.
    [InlineData(100, 60, 83f / 16.5f)]
    [InlineData(60, 100, 83f / 16.5f)]
    [InlineData(41, 31, 83f / 7.8f)]
    [InlineData(100, 140, 83f / 22.3f)]
    public void Minimap_ratio_follows_every_write_of_columns_and_rows(short cols, short rows, float factor)
    {
        var location = new Location();
        location.SetMapCols(cols);
        location.MapRows = rows;
        Assert.Equal(factor, location.MiniMapRatio.X, 4);
        Assert.Equal(factor, location.MiniMapRatio.Y, 4);
        // The same sizes written in the other order must give the same ratio, so each write has to
        // recompute it from both sides.
        var wide = new Location { MapRows = rows };
        wide.SetMapCols(cols);
        Assert.Equal(location.MiniMapRatio, wide.MiniMapRatio);
    }

    /// <summary>
    /// The text is split only when a usable port follows the colon. Otherwise the whole text, colon
    /// included, stays the address and the port is 0; 99999 fails because ports end at 65535.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.1:7000", "10.0.0.1", 7000)]
    [InlineData("game.example:8001", "game.example", 8001)]
    [InlineData("no-port", "no-port", 0)]
    [InlineData("host:seventy", "host:seventy", 0)]
    [InlineData("host:99999", "host:99999", 0)]
    public void SetIpAddress_splits_address_and_port(string text, string address, int port)
    {
        var server = new GameServerPojo();
        server.setIpAddress(text);
        Assert.Equal((address, port), (server.getIpAddress(), server.getPort()));
    }

    /// <summary>
    /// The owner id is set before the players, so the new list is searched with the new id. Id 9
    /// matches no one in the second list, and the owner stays b although b is not in that list.
    /// </summary>
    [Fact]
    public void Room_owner_is_looked_up_with_the_new_owner_id_and_kept_without_a_match()
    {
        var a = new RoomPlayer { PlayerId = 1 };
        var b = new RoomPlayer { PlayerId = 2 };
        var room = new DataEnvironment.LOTRoom(DataEnvironment.LOTRoom.ROOM_FROM_LINK);
        Assert.False(room.IsFromServer());
        room.setOwnerId(2).setRPs([a, b]).setRoomCoin(50);
        Assert.Same(b, room.owner);
        room.setOwnerId(9).setRPs([a]);
        Assert.Same(b, room.owner);
        room.SetFrom(DataEnvironment.LOTRoom.ROOM_FROM_SERVER);
        Assert.True(room.IsFromServer());
    }

    /// <summary>
    /// These fields start at values other than zero or null, and a record filled only in part keeps
    /// them: -1 for an article or skin id, 255 for the chat channel, an empty list for Inbeds.
    /// </summary>
    [Fact]
    public void New_records_carry_their_construction_values()
    {
        var player = new PlayerMeta();
        Assert.Equal((-1, (short)-1, (byte)1), (player.MyCareer, player.CurSkinId, player.Level));
        Assert.Equal((short)-1, new RoomPlayer().SkinId);
        Assert.Equal((byte)255, new ChatMessage().ChatChannel);
        var item = new Item();
        Assert.Equal(-1, item.ArticleId);
        Assert.Empty(item.Inbeds);
        Assert.Equal((short)1, new Equipment().LevelLimit);
        Assert.Equal(-1, new ChangePositionSkill().TeleportEffect);
        Assert.Equal(-1, new SelfSkill().HitEffect);
    }

    /// <summary>
    /// Three additions leave two entries: the repeated object is skipped, while a different object
    /// with the same name is kept. Looking up a description that was never added gives null.
    /// </summary>
    [Fact]
    public void Battlefields_are_appended_by_identity()
    {
        var manage = new BattleFieldManage();
        var first = new BattleFieldSimpleInfo { Name = "a" };
        manage.AddBattleField(first);
        manage.AddBattleField(first);
        manage.AddBattleField(new BattleFieldSimpleInfo { Name = "a" });
        Assert.Equal(2, manage.GetBattleFieldInfos().Count);
        Assert.Null(new BattleFieldBuffDescriptionManager().GetBattleFieldBuffDescription(3));
    }

    /// <summary>
    /// A new entry, with no parents set, already counts as full. Init takes over the name and
    /// parent count from the catalogue's entry, even though the icons differ, 5 against 1.
    /// </summary>
    [Fact]
    public void Equipment_text_form_and_catalogue_copy()
    {
        var entry = new LoLEquipment { m_icon = 5, m_sellPrice = 120, m_nextEquipments = [7, 9], m_tempFoodInTable = -1 };
        Assert.Equal("Icon:5,SellPrice:120,NextEquip:7,9,foodInTable: -1", entry.ToString());
        Assert.True(new LoLEquipment().IsParentFull());
        var catalogue = new[] { new LoLEquipment { m_icon = 1, m_name = "first", m_parentNum = 2 } };
        entry.Init(catalogue);
        Assert.Equal(("first", (byte)2), (entry.m_name, entry.m_parentNum));
    }

    /// <summary>
    /// The distances are 3, 1 and 1, and the tie goes to the neighbour listed first, so the order
    /// of the array matters.
    /// </summary>
    [Fact]
    public void Signpost_picks_the_first_of_the_nearest_neighbours()
    {
        var post = new MapSignpost { worldPos = Vector3.Zero, neighbor = [new(3, 0, 0), new(1, 0, 0), new(-1, 0, 0)] };
        Assert.Equal(new Vector3(1, 0, 0), post.GetRecentlyPos());
    }
}
