/*
 * Builds the cheat entries anew on each read of Cheats, from the event's status at that moment,
 * while the button callbacks read the record when pressed. Level cheats go through LevelWin, the
 * same path as real play, so they change the saved record, send progress to the tracker and may
 * fulfil the event. They then run CheckPurchasedStatus, which LevelWin does not call, and end with
 * CheatRefresh to notify listeners.
 */
using Game.EventLocation;
using Module.Game.EventsHub;

namespace Game.DressUp;

// The developer's panel for one event: its windows, its reward, its end and its items.
internal sealed partial class DressUpEventController : ICheatProvider
{
    private const string AdminSource = "admin";

    int ICheatProvider.Priority => 200;

    IEnumerable<CheatList> ICheatProvider.Cheats => [new CheatList("DressUp", CollectCheats(), 0)];

    private List<CheatItem> CollectCheats()
    {
        // Until Initialize has produced the event its status is Unknown and its level records are
        // not built, so nothing is offered.
        if (record is null || record.Status == EventStatus.Unknown)
            return [];

        var inProgress = record.Status == EventStatus.InProgress;
        List<CheatItem> items =
        [
            new CheatItem.Text($"Status: {record.Status}"),
            new CheatItem.Button("Show Start Window", () =>
            {
                // The pop-up schedule reads this flag through a delegate, so it is cleared before
                // the request. With no offer the window is queued.
                record.StartPopupShown = false;
                ShowStartWindow(null);
            }, CheatAction.Hide),
            new CheatItem.Button("Show Select Window", () => ShowSelectWindow(5, false), CheatAction.Hide),
            new CheatItem.Button("Show Reward Window", () =>
            {
                GiveReward().Forget();
                // GiveReward sets the flag before its first await, so clearing it afterwards
                // leaves the reward due again once all items are worn.
                record.RewardApplied = false;
            }, CheatAction.Hide),
        ];
        if (inProgress)
        {
            items.Add(new CheatItem.Button("Finish 5 sec", FinishInFiveSeconds, CheatAction.Hide));
            // "None" does not parse as a number, so choosing it wins nothing.
            var options = new List<string> { "None" };
            options.AddRange(config.Levels.Select(level => level.Index.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            items.Add(new CheatItem.GroupV(new CheatItem.Text("Complete Level"), new CheatItem.Dropdown("None", options, CompleteLevel)));
            items.Add(new CheatItem.Button("Complete All Levels", () =>
            {
                foreach (var (itemType, typeData) in config.Entries.ItemTypes)
                {
                    // The event may be fulfilled midway, when the last missing type is first worn;
                    // the remaining wins are still recorded.
                    foreach (var index in typeData.Levels.Where(index => index != 0))
                        WinAndSee(itemType, index);
                }

                CheckPurchasedStatus();
                CheatRefresh();
            }, CheatAction.Hide));
            items.Add(new CheatItem.Button("Fulfill now", () =>
            {
                // The status may have changed since the list was built.
                if (Status != EventStatus.InProgress)
                    return CheatAction.None;

                // Fulfilling first stops the observer that polls the timer, so the forced expiry
                // does not set off its own ending.
                Fulfill();
                Timer.ForceExpire();
                TryShowFinishWindow(autoOpen: false).Forget();
                return CheatAction.Hide;
            }));
            items.Add(new CheatItem.GroupV(
                new CheatItem.Text("Unlock items (First of each type)"),
                new CheatItem.GroupH(
                    new CheatItem.Button("Including all", () => UnlockFirstItems(config.Entries.ItemTypes.Count), CheatAction.Hide),
                    new CheatItem.Button("Excluding last", () => UnlockFirstItems(config.Entries.ItemTypes.Count - 1), CheatAction.Hide))));
        }

        if (IsPaid)
        {
            items.Add(new CheatItem.Text($"Paid: {IsPurchased}, Free completed: {record.FreeLevelCompleted}"));
            items.Add(new CheatItem.Button("Buy Paid Access", () =>
            {
                // Applied directly rather than through GrantAccess, so PURCHASED is not dispatched
                // here.
                if (config.Pack is { } pack)
                    ItemManager.Apply(new Transaction(TransactionType.Game, pack, AdminSource));
                CheatRefresh();
            }, CheatAction.Hide));
            items.Add(new CheatItem.Button("Reset Paid Access", () =>
            {
                if (config.Item is { } item)
                {
                    var empty = new PermanentPack(item, PermanentStatuses.NotOwned);
                    ItemManager.Apply(new Transaction(TransactionType.Game, empty, AdminSource), forceEmpty: true);
                }

                // Makes the free trial available again; left set, CanPlayLevel would refuse levels
                // not yet entered.
                record.FreeLevelCompleted = false;
                CheatRefresh();
            }, CheatAction.Hide));
        }

        items.Add(new CheatItem.GroupV(new CheatItem.Text("Tools: "), new CheatItem.Button("Self-Destruct", () => SelfDestruct().Forget(), CheatAction.Hide)));
        return items;
    }

    private void FinishInFiveSeconds() => TimeCheatProvider.EndIn(ProfileManager, Dispatcher, Timer?.Countdown ?? 0);

    private string CompleteLevel(string choice)
    {
        if (!int.TryParse(choice, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var index))
            return choice;

        // Unlike WinAndSee, this leaves the visual record untouched.
        LevelWin(index, 1);
        CheckPurchasedStatus();
        CheatRefresh();
        return choice;
    }

    private void UnlockFirstItems(int count)
    {
        // Types come in ascending key order. With no types, "Excluding last" passes -1, which
        // becomes 0.
        foreach (var (itemType, typeData) in config.Entries.ItemTypes.Take(Math.Max(count, 0)))
        {
            // Zero also stands for an empty list: [4, 7] wins 4, while [] and [0, 4] win nothing.
            if (typeData.Levels.FirstOrDefault() is var index and not 0)
                WinAndSee(itemType, index);
        }

        CheckPurchasedStatus();
        CheatRefresh();
    }

    private void WinAndSee(int itemType, int index)
    {
        LevelWin(index, 1);
        SyncVisualUsedItem(itemType, index);
        SyncVisualUnlockedItem(index, true);
    }

    private void CheatRefresh()
    {
        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.CHEAT_REFRESH, this));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.CHEAT_REFRESH, this));
    }

    private async Task SelfDestruct()
    {
        // Without liveops parameters there is no campaign to destroy.
        if (parameters is null)
            return;

        // Assets are released with their last handle, so nothing is left to unload once the campaign has gone.
        parameters.Mutex = ContentMutex.None;
        await parameters.Destroy();
    }
}
