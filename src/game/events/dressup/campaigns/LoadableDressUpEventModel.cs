using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>Registers its campaign's event while the campaign runs, and keeps the campaign while a reward is still due.</summary>
internal sealed class LoadableDressUpEventModel(
    Campaign campaign, LoadableDressUpEventConfig config, LoadableDressUpEventRecord record, DressUpEventManager manager)
    : LCModel<LoadableDressUpEventConfig, LoadableDressUpEventRecord>(campaign, config, record)
{
    public DressUpEventManager DressUpEventManager => manager;

    public override bool IsExpired
    {
        get
        {
            if (!manager.TryGet(ID, out var controller))
                return base.IsExpired;
            if (controller.IsPaid && controller.IsPurchased && !controller.Record.RewardApplied)
                return false;
            if (controller.ShouldGiveReward)
                return false;
            // The campaign ends only after its event has seen its own end and the player has had its goodbye: ended
            // first, it is not loaded again, and a goodbye that the game was closed under would be lost.
            if (controller.Status == EventStatus.InProgress || controller.IsFarewellDue)
                return false;
            return controller.IsExpired;
        }
    }

    protected override Task<bool> OnInitialize()
    {
        if (Record.EventRecord is null)
            Record.CreateRecords();

        var config = Config.Config;
        if (config.IsPaid && manager.HasUnfinishedPurchasedPaidEvent(config))
            return Task.FromResult(false);

        // Withdrawn from the live list, or replaced by a newer version, the campaign would otherwise stay held for a
        // farewell that may never come, and the same run listed again would wait for a relaunch. The event lets it go
        // once nothing of it is on screen or in play; a run that simply ended goes its ordinary way.
        CancellationToken.Register(() =>
        {
            if (!IsCompleted && manager.TryGet(ID, out var controller))
                controller.LetGoOfWithdrawnCampaign(HoldUI()).Forget();
        });

        return manager.Register(new DressUpEventQueueData
        {
            Id = ID, Config = config, Record = Record.EventRecord!, VisualRecord = Record.VisualRecord!, Params = new DressUpEventParams(this),
        });
    }

    protected override void OnComplete(ContentStatus status)
    {
        if (manager.TryGet(ID, out var controller) && controller.Record is not { Status: >= EventStatus.Timeout })
            controller.Fulfill();
    }

    protected override void OnDispose() => manager.Unregister(ID);
}
