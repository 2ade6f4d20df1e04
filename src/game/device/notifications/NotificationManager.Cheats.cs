/*
 * Gives developers a panel to try notifications without waiting for the timer. The keys of all
 * producers fill a dropdown, whose choice stays in _selectedNotificationKey between builds of the
 * list. The buttons use the manager's own Build, Cleanup and ScheduleNotification, so what they
 * place enters the profile as well as the device's schedule.
 */
using System.Globalization;

namespace Game.Notifications;

internal sealed partial class NotificationManager : ICheatProvider
{
    private string _selectedNotificationKey = "";

    public int Priority => 3000;

    public IEnumerable<CheatList> Cheats => [new CheatList("Notification", CheatItems(), 1100)];

    private IEnumerable<CheatItem> CheatItems()
    {
        var keys = _producers.SelectMany(producer => producer.NotificationKeys).ToList();
        if (keys.Count == 0)
            return [new CheatItem.Text("No notifications")];

        // Covers the empty start value and a key no longer offered. keys[0] exists, since an empty
        // list has returned above.
        if (!keys.Contains(_selectedNotificationKey))
            _selectedNotificationKey = keys[0];

        return
        [
            new CheatItem.Dropdown(_selectedNotificationKey, keys, key => _selectedNotificationKey = key),
            new CheatItem.GroupH(
                // The test fires a few seconds on; the panel closes so that the game can go to the background meanwhile.
                new CheatItem.Button(">", SendTest, CheatAction.Hide),
                new CheatItem.Button("Schedule All", ScheduleAll),
                new CheatItem.Button("Reset push", Cleanup),
                new CheatItem.Button("Inspect", Inspect)),
        ];
    }

    private void SendTest()
    {
        if (_scheduler is null)
            return;

        var now = TimeMachine.NowUnixSeconds();
        var index = 0;
        foreach (var notification in _producers.SelectMany(producer => producer.ProduceNotification(_selectedNotificationKey)))
        {
            // Place is skipped, so neither the daytime window nor the caps hold a test back, and
            // the two fields it would set are set here. A timed pass or a resume before the test
            // fires cancels it.
            notification.Timestamp = notification.Schedule.From;
            notification.Interval = notification.Schedule.From - now;
            ScheduleNotification(index++, notification);
        }
    }

    private void ScheduleAll()
    {
        if (_scheduler is null)
            return;

        // Clears the former schedule first, or its entries would stand beside the new ones.
        Cleanup();
        var built = Build();
        for (var index = 0; index < built.Count; index++)
            ScheduleNotification(index, built[index]);
    }

    private void Inspect()
    {
        // Reads the profile's record, not the device's own schedule, and shows the times in local
        // time.
        var pending = Profile.Notifications.Where(entry => !entry.Shown)
            .Select(entry => "ID: " + entry.ID + " |\t" + TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(entry.Timestamp)).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
            .ToList();
        dispatcher.Dispatch(new CheatEvent(CheatEvent.SHOW_INFO, pending.Count == 0 ? "List is empty" : string.Join("\n", pending)));
    }
}
