/*
 * Links the campaign's life cycle to WeeklyQuestManager, using the campaign's ID as the key for
 * registering, completing and unregistering the board.
 */
using Game.ExportedContent;

namespace Game.WeeklyQuests;

/// <summary>While a weekly campaign runs, its board is registered with the manager.</summary>
internal sealed class ExtendedWeeklyQuestModel(Campaign campaign, ExtendedWeeklyQuestConfig config, ExtendedWeeklyQuestRecord record, WeeklyQuestManager manager)
    : ECModel<ExtendedWeeklyQuestConfig, ExtendedWeeklyQuestRecord>(campaign, config, record)
{
    /// <summary>
    /// The manager's answer becomes the result of the initialization.
    /// </summary>
    protected override Task<bool> OnInitialize() =>
        Task.FromResult(manager.Register(ID, Config.WeeklyQuestConfig, Record.WeeklyQuestRecord, new ExtendedWeeklyQuestParams(this, Distribution)));

    /// <summary>
    /// The manager hears of the end before the base class handles it.
    /// </summary>
    protected override void OnComplete(ContentStatus status)
    {
        manager.Complete(ID);
        base.OnComplete(status);
    }

    protected override void OnDispose()
    {
        // Unregisters the board before the base class disposes the campaign.
        manager.Unregister(ID);
        base.OnDispose();
    }
}
