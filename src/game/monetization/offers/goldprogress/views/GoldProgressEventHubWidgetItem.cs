using Module.Game.EventsHub;

namespace Game.Offers;

/// <summary>The offer as the events hub lists it.</summary>
internal sealed class GoldProgressEventHubWidgetItem(GoldProgressOfferModel model, AssetReference listView) : IEventHubItem
{
    public GoldProgressOfferModel Model => model;

    public string Id => model.ID;

    public bool CanBeListed => !model.IsFulfill;

    public bool IsExpired => model.Finished;

    public AssetReference ListView => listView;

    public EventStatus Status => EventStatus.InProgress;

    public int Priority => 80;

    public long StartTimestamp => model.Record.ProduceTimestamp;

    public long Countdown => model.Countdown;

    public bool ShowTimer => true;

    public bool IsVisited => !model.HasUnclaimed();

    public bool ShowBadge => !IsVisited;

    public bool PaidEventForReward => false;

    public bool IsValid() => true;

    // The badge goes by claiming, and the row opens the window itself.
    public void MarkVisited() { }

    public void Display() { }
}
