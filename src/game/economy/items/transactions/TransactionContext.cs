namespace Core.Items;

/// <summary>
/// What a transaction's flying icons need to know, and how counters hear of their landing. This plain kind flies nothing.
/// </summary>
internal class TransactionContext(CompletionSource? animationSource = null)
{
    private Dictionary<ItemReference, List<CompletionSource>>? _packSources;
    private Dictionary<ItemReference, Vector2>? _packTargets;

    /// <summary>Holds the icons back until the caller completes it.</summary>
    public CompletionSource? AnimationSource => animationSource;

    /// <summary>The name of the flight its icons take, in place of their item's own; none for the item's.</summary>
    public string? FlyAnimation { get; set; }

    /// <summary>Adds a flight of the item, to be completed when it lands.</summary>
    public void AddAnimationSource(ItemReference reference, CompletionSource source)
    {
        _packSources ??= [];
        _packSources.TryAdd(reference, []);
        _packSources[reference].Add(source);
    }

    /// <summary>The landing of each of the item's flights; null when it has none.</summary>
    public IReadOnlyList<Task>? GetAnimationSources(ItemReference reference) =>
        _packSources?.GetValueOrDefault(reference)?.ConvertAll(source => source.NewWaiter());

    /// <summary>The landing of the item's last flight.</summary>
    public Task GetAnimationSource(ItemReference reference) => GetAnimationSources(reference)?.WhenAll() ?? Task.CompletedTask;

    /// <summary>Sends the item's icons to a point of the UI rather than to its anchor.</summary>
    public void AddTarget(ItemReference reference, Vector2 position) => (_packTargets ??= [])[reference] = position;

    public bool TryGetTarget(ItemReference reference, out Vector2 position)
    {
        position = Vector2.Zero;
        return _packTargets is not null && _packTargets.TryGetValue(reference, out position);
    }
}
