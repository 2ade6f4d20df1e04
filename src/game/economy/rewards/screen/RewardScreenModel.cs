using System.Diagnostics.CodeAnalysis;

namespace Core.Rewards;

/// <summary>
/// The pages of a reward screen: one for each group of rewards, with like entries summed and hidden ones left out.
/// </summary>
internal class RewardScreenModel : WindowModel
{
    public const string PREFAB = "Assets/ModuleAssets/Core/Rewards/Prefabs/RewardScreen.prefab";
    public const string DefaultHeader = "rewardScreen.header";
    public const string DefaultFooter = "rewardScreen.action";

    private const string DefaultGroup = "x";

    [Inject] private IRewardConfig[] _configs = [];
    [Inject] private ItemManager? _items;

    public RewardScreenModel(
        IEnumerable<Reward?> rewards, IEnumerable<UIModuleInjection>? injections = null, string prefab = PREFAB)
        : base(prefab)
    {
        Layer = UILayer.Overlay;
        Injections = injections ?? [];
        Rewards = new Queue<List<RewardEntry>>(rewards.OfType<Reward>()
            .GroupBy(reward => string.IsNullOrWhiteSpace(reward.Group) ? DefaultGroup : reward.Group)
            .OrderBy(group => group.Key, StringComparer.InvariantCulture)
            .Select(group => PageOf(group.SelectMany(reward => reward.Entries))));
    }

    public RewardScreenModel(Reward reward, IEnumerable<UIModuleInjection>? injections = null, string prefab = PREFAB)
        : this([reward], injections, prefab)
    {
    }

    /// <summary>The pages still to show.</summary>
    public Queue<List<RewardEntry>> Rewards { get; }

    /// <summary>Modules for the screen, such as a chest that opens first.</summary>
    public IEnumerable<UIModuleInjection> Injections { get; }

    public LocalizationText Header { get; set; }

    public LocalizationText Notice { get; set; }

    public LocalizationText Footer { get; set; }

    /// <summary>When off, the first tap opens the rewards.</summary>
    public bool AutoOpen { get; set; } = true;

    /// <summary>Collects each page as soon as it is shown.</summary>
    public bool AutoTake { get; set; }

    /// <summary>
    /// The screen stands over an event's board, whose levels spend the event's energy: that counter stands in the
    /// energy's place, as on the board's win screen.
    /// </summary>
    public bool OverEventBoard { get; set; }

    /// <summary>The ordinary screen for a model: its own texts, or the stock title and button.</summary>
    public static RewardScreenModel For(RewardModel model, params IEnumerable<UIModuleInjection> injections) =>
        new(model.Rewards, injections)
        {
            Header = model.Header ?? DefaultHeader,
            Notice = model.Notice,
            Footer = model.Footer ?? DefaultFooter,
        };

    public bool HasNextReward() => Rewards.Count > 0;

    public bool HasVisibleReward() => Rewards.Any(page => page.Count > 0);

    /// <summary>
    /// Takes the next page. An entry without a view gets that of the first configuration that knows its item. An item
    /// that nothing in the wallet owns yet, such as a trophy before its campaign has loaded, is kept for later rather
    /// than paid now, and would have no picture: its line is left out.
    /// </summary>
    public IReadOnlyList<RewardEntry> TakeNextReward() =>
    [
        .. Rewards.Dequeue()
            .Where(entry => _items is null || _items.IsRegistered(entry.Pack.Reference))
            .Select(entry => entry.View is null && TryGetView(entry.Pack.Reference, out var view) ? new RewardEntry(entry.Item, view) : entry),
    ];

    private bool TryGetView(ItemReference item, [NotNullWhen(true)] out RewardView? view)
    {
        foreach (var config in _configs)
        {
            if (config.TryGetView(item, out view))
                return true;
        }

        view = null;
        return false;
    }

    private static List<RewardEntry> PageOf(IEnumerable<RewardEntry> entries) => RewardEntry.Summed(
        entries.Where(entry => entry is { Pack: not null, View: null or { Hidden: false } }), static (_, _) => true);
}
