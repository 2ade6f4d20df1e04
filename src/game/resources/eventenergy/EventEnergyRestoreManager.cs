/*
 * Decides whether the restore window opens at all, answering Cancel when it does not, and
 * otherwise waits until it closes and passes on the result it left.
 */
namespace Game.EventEnergy;

/// <summary>Opens the restore window for a player who lacks event energy. Callers ask again while it answers <see cref="EventEnergyRestoreResult.Bank"/>.</summary>
internal sealed class EventEnergyRestoreManager(
    EventEnergyManager eventEnergyManager,
    IProfileManager profileManager,
    WindowManager windowManager,
    NoticeController noticeController)
{
    public async Task<(EventEnergyRestoreResult Result, string? Payload)> TryRestoreEnergyAsync(string source)
    {
        if (!profileManager.IsOrdinaryAudience())
            return (EventEnergyRestoreResult.Cancel, "");

        // Checked before the missing count, so that a player with unlimited energy sees the time
        // left even when the count is full.
        if (eventEnergyManager.HasUnlimitedEventEnergy())
        {
            noticeController.Show(new TextNoticeModel(new LocalizationText("energy.infinite.tooltip", Timer.Short(eventEnergyManager.GetInfiniteTime()))));
            return (EventEnergyRestoreResult.Cancel, "");
        }

        if (eventEnergyManager.MissingEventEnergy < 1)
        {
            noticeController.Show(new TextNoticeModel("energy.full.tooltip"));
            return (EventEnergyRestoreResult.Cancel, "");
        }

        // The window writes its result and payload into this model, so they are read only after it
        // is hidden.
        var window = new EventEnergyRestoreWindowModel(source);
        await windowManager.Show(window).HideCompletion;
        return (window.Result, window.ResultPayload);
    }
}
