namespace Game.RewardBox;

internal sealed class RewardBoxScreenModel(IReadOnlyList<IPack> packs) : WindowModel(Address)
{
    public const string Address = "resources/RewardBoxScreen";

    /// <summary>One pack, or the three of a chain.</summary>
    public IReadOnlyList<IPack> Packs => packs;
}
