using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>Points at a paid dress-up event's row in the hub, one neither bought nor open to videos, until the player opens an event.</summary>
internal sealed class DressUpPaidStartTutorial : DressUpStartTutorialBase<DressUpPaidStartTutorialConfig>
{
    protected override string Target => DressUpEventWidget.PAID_WIDGET_ANCHOR_ID;

    protected override string StepAnalytics => "soft_paid_dressup_00_01";

    protected override bool HasEvent => DressUpManager.HasActivePaidEvent;

    protected override bool IsMainTutorialCompleted => Tutorials.IsCompleted<DressUpPaidTutorial>();

    public static bool IsCorrect(IEventHubItem item) =>
        item is DressUpEventController { IsPaid: true, CanPlayForRv: false, IsPurchased: false, IsFulfill: false, IsAllItemsAcquired: false };

    protected override bool IsCorrectController(IEventHubItem item) => IsCorrect(item);
}
