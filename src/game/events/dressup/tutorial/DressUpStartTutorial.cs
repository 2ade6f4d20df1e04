using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>Points at a free dress-up event's row in the hub until the player opens an event.</summary>
internal sealed class DressUpStartTutorial : DressUpStartTutorialBase<DressUpStartTutorialConfig>
{
    protected override string Target => DressUpEventWidget.FREE_WIDGET_ANCHOR_ID;

    protected override string StepAnalytics => "soft_dressup_00_01";

    protected override bool HasEvent => DressUpManager.HasActiveEvent;

    protected override bool IsMainTutorialCompleted => Tutorials.IsCompleted<DressUpTutorial>();

    public static bool IsCorrect(IEventHubItem item) =>
        item is DressUpEventController { IsPaid: false, IsPurchased: true, IsFulfill: false, IsAllItemsAcquired: false };

    protected override bool IsCorrectController(IEventHubItem item) => IsCorrect(item);
}
