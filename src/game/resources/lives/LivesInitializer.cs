namespace Game.Lives;

/// <summary>Gives a new player their first lives.</summary>
internal sealed class LivesInitializer(ItemManager itemManager, LivesConfig config) : IProfileInitializer
{
    public void Initialize() =>
        itemManager.Apply(new Transaction(TransactionType.Free, config.InitialItems, TransactionSource.INITIAL));
}
