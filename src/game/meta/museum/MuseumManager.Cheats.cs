/*
 * Builds the museum's debugging controls and carries out their actions. An inactive museum offers
 * a single entry; an active one needs an open window that shows a room, whose configuration and
 * record are passed to the actions. Those that change progress write to the records directly and
 * then recount the gems still needed, since the normal building steps are bypassed.
 */
using System.Globalization;

namespace Game.Museum;

// The developer build's museum cheats, which act on the open museum window where they need one.
internal sealed partial class MuseumManager : ICheatProvider
{
    private const int CheatsPriority = 200;

    /// <summary>
    /// A number of rooms and not an index: 3 stands for the rooms at indexes 0 to 2.
    /// </summary>
    private int _roomToUnlock = 1;

    public int Priority => CheatsPriority;

    public IEnumerable<CheatList> Cheats => [new("Museum", CheatItems(), 0)];

    private IEnumerable<CheatItem> CheatItems()
    {
        // The button calls Activate directly, so the level requirement does not apply here.
        if (!IsActive)
        {
            yield return Config is null ? new CheatItem.Text("Config Not Loaded") : Button("Unlock", Activate);
            yield break;
        }

        // The actions below capture this room and record, so they act on the room that was active
        // when the list was built.
        if (windowManager.TryGet<MuseumWindow>(out var window) is false || window.ActiveView is not { Config: { } room, Record: { } record } view)
            yield break;

        yield return Button("Reset Room", () => ResetRoom(window, room, record));
        yield return Button("Unlock Next Room", () => UnlockNextRoom(window, room, record));
        yield return Button("Complete Object", () => CompleteObject(window));
        yield return Button("Complete Room", () => CompleteRoom(window, view, keepLast: false).Forget());
        yield return Button("Complete Room 99%", () => CompleteRoom(window, view, keepLast: true).Forget());
        yield return new CheatItem.GroupH(new CheatItem.Text("Unlock Room:"), new CheatItem.IncrementInt(_roomToUnlock, ChooseRoom, 1));
        yield return Button("Give Room Reward", () => GiveRoomReward(StoreRoomReward(room, null)).Forget());
        yield return new CheatItem.Text($"Available Gems: {AvailableCurrencyReward}");
        yield return new CheatItem.Text($"Available Premium Gems: {AvailablePremiumCurrencyReward}");
        // Tips grow only when counted, so this must precede the reading of the amount below.
        tips.Value.Recount();
        yield return new CheatItem.Text($"Tips Rate: {tips.Value.Rate.ToString(CultureInfo.InvariantCulture)}");
        yield return new CheatItem.GroupH(new CheatItem.Text("Tips:"), new CheatItem.IncrementInt(tips.Value.Amount, tips.Value.ForceSetAmount, 1, 10, 100));
        yield return new CheatItem.GroupH(
            new CheatItem.Text("Build Amplitude:"), new CheatItem.IncrementFloat(BuildAmplitude, value => BuildAmplitude = value, 0.01f, 0.1f));
        yield return new CheatItem.GroupH(
            new CheatItem.Text("Build Frequency:"), new CheatItem.IncrementFloat(BuildFrequency, value => BuildFrequency = value, 0.01f, 0.1f));
    }

    private static CheatItem.Button Button(string label, Action action) => new(label, action, CheatAction.Hide);

    /// <summary>
    /// A count of 0 or less opens nothing, and the kept number stays at 1.
    /// </summary>
    private int ChooseRoom(int count)
    {
        _roomToUnlock = Math.Max(1, count);
        if (count > 0)
            UnlockRooms(count);
        return _roomToUnlock;
    }

    private void ResetRoom(MuseumWindow window, RoomConfig room, RoomRecord record)
    {
        record.ClearProgress();
        // The rate depends on completed objects, so it is worked out again after the progress is
        // cleared.
        tips.Value.UpdateRate();
        window.LoadRoom(room.Id).Forget();
        RecountAvailableGems();
    }

    private void UnlockNextRoom(MuseumWindow window, RoomConfig room, RoomRecord record)
    {
        // The current room is marked as passed however few objects it has, even if no room
        // follows.
        record.SetNextUnlocked();
        if (GetRoom(room.Index + 1) is { } next && Profile.GetRoom(next.Id) is { Unlocked: false } nextRecord)
        {
            nextRecord.Unlock();
            window.BuildController.UnlockRoom().Forget();
        }
    }

    private void CompleteObject(MuseumWindow window)
    {
        if (window.ActiveView?.SelectedItem is not { Config: { } item, Record: { } record } view)
            return;

        // Adding the full price covers whatever was still missing; the completion itself is left
        // to the build controller.
        record.AddProgress(item.Price);
        window.BuildController.TryComplete(view, null).Forget();
        RecountAvailableGems();
    }

    private async Task CompleteRoom(MuseumWindow window, MuseumRoomView view, bool keepLast)
    {
        var room = view.Config!;
        var record = view.Record!;
        // With 10 objects, keepLast completes the first 9, so the room stays unfinished if the
        // tenth was.
        var items = keepLast ? view.Items.Take(view.Items.Count - 1) : view.Items;
        foreach (var item in items.Where(item => item is { Config: not null, Record.Completed: false }))
        {
            item.Record!.AddProgress(item.Config!.Price);
            item.Record.Complete();
            item.UpdateState(false);
        }

        view.SelectItem(null);
        var (completed, _) = TryCompleteRoom(room.Id);
        RewardModel? reward = null;
        // The reward is stored only if this call completed the room and it was not paid before;
        // the record is marked first.
        if (completed && !record.Rewarded)
        {
            record.SetRewarded();
            reward = StoreRoomReward(room, null);
        }

        tips.Value.UpdateRate();
        RecountAvailableGems();
        window.RefreshUi();
        await window.BuildController.UnlockRoom();
        if (completed)
            await window.BuildController.CompleteRoom(reward);
    }

    private void UnlockRooms(int count)
    {
        // Stops at the first missing index. With a count of 3, rooms 0 and 1 are completed and
        // room 2 is only unlocked.
        for (var index = 0; index < count && GetRoom(index) is { } room; index++)
        {
            var record = Profile.GetRoom(room.Id);
            record.Unlock();
            if (index == count - 1)
                break;

            record.SetNextUnlocked();
            foreach (var item in room.Items.Select(item => (Config: item, Record: record.GetItem(item.Id))).Where(each => !each.Record.Completed))
            {
                item.Record.AddProgress(item.Config.Price);
                item.Record.Complete();
            }

            record.Complete();
        }

        tips.Value.UpdateRate();
        RecountAvailableGems();
        // The open window is closed here, not refreshed with the changed records.
        dispatcher.Dispatch(new MuseumEvent(MuseumEvent.HIDE));
        Hide();
    }
}
