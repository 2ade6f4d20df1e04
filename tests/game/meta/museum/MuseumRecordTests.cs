/*
 * Checks the museum's progress records, the tip steps worked out from a room's number of objects
 * and the order of tiles on the map, all without launching a game. Rooms and items are created
 * when first asked for and handed out as the same instance later, so a test can hold an item and
 * see changes made through its room.
 */
using Game.Museum;
using Newtonsoft.Json.Linq;

namespace Game.Tests;

public sealed class MuseumRecordTests : IDisposable
{
    private readonly IDisposable _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void RecordsAreMadeOnFirstUseAndProgressNeverGoesBelowZero()
    {
        var profile = new MuseumProfile();
        Assert.Equal((false, null, 0, false), (profile.IsActive, profile.ActiveRoom, profile.Rooms.Count, profile.TipsRecord.Unlocked));

        var room = profile.GetRoom("lobby");
        var item = room.GetItem("lobby.obj01");
        Assert.Same(room, profile.GetRoom("lobby"));
        Assert.Equal((MuseumItemStatus.Locked, MuseumItemStatus.Unlocked, 0), (room.Status, item.Status, item.Progress));

        item.AddProgress(5);
        // 5 - 9 would be -4; the progress stops at 0.
        item.AddProgress(-9);
        Assert.Equal(0, item.Progress);

        item.SetProgress(12);
        item.Complete();
        room.SetNextUnlocked();
        room.Complete();
        room.SetRewarded();
        // A completed room is written to JSON as the number 2, so renumbering the enum would
        // change what a saved status means.
        Assert.Equal(2, (int)JObject.FromObject(room)["Status"]!);

        // Clearing the room also resets the item fetched earlier, and the room itself goes back to
        // Unlocked, not to its first state of Locked.
        room.ClearProgress();
        Assert.Equal((MuseumItemStatus.Unlocked, false, false), (room.Status, room.Rewarded, room.NextUnlocked));
        Assert.Equal((MuseumItemStatus.Unlocked, 0), (item.Status, item.Progress));
        Assert.True(room.Unlocked && item.Unlocked && !item.Completed);
    }

    [Theory]
    [InlineData(10, 5, 9, 10)]
    [InlineData(6, 3, 5, 6)]
    [InlineData(1, 0, 0, 1)]
    public void TipStepsNeedHalfNearlyAllAndAllObjects(int objects, int first, int second, int third)
    {
        var room = new RoomConfig { View = new PrefabReference("") };
        room.SetItems(Enumerable.Range(1, objects).Select(_ => new RoomItemConfig()));
        room.Tips.Add(new RoomTipSettings { Items = 99, Rate = 7 });

        // The one existing step has its 99 objects replaced but keeps its rate of 7; the two
        // missing steps are added with a rate of 0. Ten objects give 5, 9 and 10.
        room.AdjustTips();

        Assert.Equal([first, second, third], room.Tips.Select(step => step.Items));
        Assert.Equal([7, 0, 0], room.Tips.Select(step => step.Rate));
    }

    [Theory]
    [InlineData(5, "1 3 2 4 5 Stub Soon", "Down Down Left Right Down None None", 4)]
    [InlineData(4, "1 3 2 4 Soon Stub", "Down Down Left Right None None", 3)]
    [InlineData(1, "1 Stub Soon", "Down None None", 2)]
    [InlineData(0, "Soon Stub", "None None", 1)]
    public void TheMapSnakesThroughRowsOfTwoAndEndsWithTheRoomsToComeAndTheFiller(int count, string order, string arrows, int rows)
    {
        var rooms = Enumerable.Range(0, count).Select(_ => new RoomConfig { View = new PrefabReference("") }).ToList();

        var tiles = MuseumMapWindow.Layout(rooms);

        // A room prints as its place in the list counted from 1, a tile without a room as its
        // type.
        Assert.Equal(order, string.Join(' ', tiles.Select(tile => tile.Config is { } room ? $"{rooms.IndexOf(room) + 1}" : $"{tile.Type}")));
        Assert.Equal(arrows, string.Join(' ', tiles.Select(tile => tile.Settings.Direction)));
        // Two tiles share a row and a last odd one takes a row of its own: 7 tiles make 4 rows, 3
        // tiles make 2.
        Assert.Equal(rows, MuseumMapWindow.RowsOf(tiles));
    }
}
