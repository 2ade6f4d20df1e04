/*
 * Creates the saved records if they are missing, then registers the event under the content's ID
 * and unregisters that same ID on disposal.
 */
namespace Game.DressUp;

/// <summary>Registers its content's event for as long as the content is there.</summary>
internal sealed class ExtendedDressUpEventModel(
    Campaign campaign, ExtendedDressUpEventConfig config, ExtendedDressUpEventRecord record, DressUpEventManager manager)
    : ECModel<ExtendedDressUpEventConfig, ExtendedDressUpEventRecord>(campaign, config, record)
{
    public DressUpEventManager DressUpEventManager => manager;

    protected override Task<bool> OnInitialize()
    {
        if (Record.EventRecord is null)
            Record.CreateRecords();

        var config = Config.EventConfig;
        // Returning false before Register keeps a paid event out while the manager reports an
        // unfinished, purchased paid event for this configuration.
        if (config.IsPaid && manager.HasUnfinishedPurchasedPaidEvent(config))
            return Task.FromResult(false);

        return manager.Register(new DressUpEventQueueData
        {
            Id = ID, Config = config, Record = Record.EventRecord!, VisualRecord = Record.VisualRecord!, Params = new ExtendedDressUpEventParams(this),
        });
    }

    protected override void OnDispose() => manager.Unregister(ID);
}
