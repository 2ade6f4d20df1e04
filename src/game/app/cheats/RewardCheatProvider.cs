/*
 * Lets a tester pick an item and a count, collect packs of it, and grant them together. The
 * dropdown fills the name lookup that Select reads, and the Add buttons turn the selection into
 * entries of one list. Show wraps that list in a reward and hands it to the reward manager with
 * its screen.
 */
namespace Core.Cheats;

/// <summary>Composes a reward of any items, and grants it through the reward screen.</summary>
internal sealed class RewardCheatProvider(ItemManager itemManager, RewardManager rewardManager) : ICheatProvider
{
    private const int ShortIdLength = 6;

    /// <summary>
    /// Kept after Show, so the same composition can be granted again until Clear empties it.
    /// </summary>
    private readonly List<RewardEntry> _rewards = [];
    private readonly Dictionary<string, ItemReference> _items = [];
    private ItemReference? _selected;
    /// <summary>
    /// Read when an Add button is pressed. For unlimited packs it counts minutes: 3 gives 3 *
    /// MINUTE_IN_S.
    /// </summary>
    private int _count = 1;

    public int Priority => 4000;

    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList("RewardScreen",
        [
            new CheatItem.Button("Clear Rewards", Clear),
            new CheatItem.Dropdown("Items", ListItems(), Select),
            new CheatItem.GroupH(new CheatItem.IncrementInt(_count, count => _count = count) { Title = "Count" }),
            new CheatItem.Button("Add Consumable Reward", () => Add(item => new ConsumablePack(item, _count))),
            new CheatItem.Button("Add Unlimited Reward", () => Add(item => new UnlimitedPack(item, _count * TimeMachine.MINUTE_IN_S))),
            new CheatItem.Button("Add Permanent Reward", () => Add(item => new PermanentPack(item, PermanentStatus.Acquired))),
            new CheatItem.Button("Show RewardScreen", Show, CheatAction.Hide),
        ]),
    ];

    /// <summary>
    /// An item without an asset name goes by the start of its id: "a1b2c3d4" becomes "a1b2c3". The
    /// Min keeps a shorter id from overrunning the range.
    /// </summary>
    private static string NameOf(ItemReference item) =>
        string.IsNullOrEmpty(item.AssetName) ? item.AssetId[..Math.Min(ShortIdLength, item.AssetId.Length)] : item.AssetName;

    private List<string> ListItems()
    {
        _items.Clear();
        // The blank first choice is not entered in the lookup here, which lets it stand for no
        // selection.
        List<string> names = [""];
        foreach (var item in itemManager.Providers.SelectMany(provider => provider.Items))
        {
            names.Add(NameOf(item));
            // Names may repeat; the first item to take one keeps it, where Add would throw.
            _items.TryAdd(names[^1], item);
        }

        return names;
    }

    private string Select(string name)
    {
        _selected = _items.GetValueOrDefault(name);
        Log.Info(_selected is null ? "Selected - null" : $"Selected - {name} {_selected.AssetId}");
        return name;
    }

    private void Clear()
    {
        _rewards.Clear();
        LogComposition();
    }

    /// <summary>
    /// The pack is made only once an item is selected; otherwise the list stays as it was and is
    /// just logged.
    /// </summary>
    private void Add(Func<ItemReference, IPack> pack)
    {
        if (_selected is not null)
            _rewards.Add(new RewardEntry(pack(_selected)));
        LogComposition();
    }

    private void Show()
    {
        var reward = new Reward(_rewards);
        var screen = new RewardScreenModel(reward) { Header = RewardScreenModel.DefaultHeader, Footer = RewardScreenModel.DefaultFooter };
        rewardManager.StoreAndApply(new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward, "admin"), screen);
    }

    private void LogComposition() => Log.Info(string.Concat(_rewards.Select(entry => entry.Pack switch
    {
        ConsumablePack consumable => $"{consumable.Reference.AssetName} => {consumable.Amount}\n",
        PermanentPack permanent => $"{permanent.Reference.AssetName} => {permanent.Status}\n",
        _ => "",
    })));
}
