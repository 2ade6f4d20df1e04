namespace Game.EventEnergy;

/// <summary>Gives a new player their first event energy.</summary>
internal sealed class EventEnergyInitializer(ItemManager itemManager, EventEnergyConfig config) : IProfileInitializer
{
    public void Initialize()
    {
        if (config.InitialItems.Count > 0)
            itemManager.Apply(new Transaction(TransactionType.Free, config.InitialItems, TransactionSource.INITIAL));
    }
}
