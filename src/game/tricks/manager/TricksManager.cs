using Core.Axon;
using Game.Bank;
using Game.CoreKernel.FeatureUnlock;

namespace Game.Tricks;

/// <summary>Offers, sells and counts the tricks of one level, and runs one of them at a time.</summary>
internal sealed partial class TricksManager(
    WindowManager windowManager,
    EventDispatcher dispatcher,
    TricksConfig config,
    FeatureUnlockManager featureUnlockManager,
    ItemManager itemManager,
    ItemConfig itemConfig,
    IReadOnlyList<ITrickHandler> trickHandlers,
    RequirementChecker checker,
    IBankManager bankManager,
    IAxonTracker? axon = null)
{
    private const string ButtonSource = "trick_button";

    private readonly HashSet<string> _cheatUnavailableTricks = [];
    private readonly Dictionary<string, int> _usedCount = [];

    public event Action? AvailableTricksChanged;

    /// <summary>The uses in this level, by the tricks' analytics names.</summary>
    public IReadOnlyDictionary<string, int> TricksUsedCount => _usedCount;

    public bool IsRestoreWindowEnabled => config.IsRestoreWindowEnabled(checker);

    public bool IsRestoreForCoinsEnabled => config.IsRestoreForCoinsEnabled(checker);

    public IEnumerable<TrickConfigData> GetConfiguredTricks() => config.GetTricks(checker).Select(trick => trick.Data);

    /// <summary>What the panel shows, locked tricks included.</summary>
    public IEnumerable<TrickConfigData> GetAvailableTricks() => GetConfiguredTricks().Where(IsTrickAvailable);

    public T? GetConfig<T>() where T : TrickConfigData => GetConfiguredTricks().OfType<T>().FirstOrDefault();

    public TrickConfig? GetTrickConfigByHandlerType(Type handlerType) =>
        config.GetTricks(checker).Find(trick => trick.Data.HandlerType == handlerType);

    public bool IsTrickAvailable(TrickConfigData trick) => !_cheatUnavailableTricks.Contains(GetTrickCheatKey(trick));

    /// <summary>Available, unlocked, and held or affordable.</summary>
    public bool CanUseTrick(TrickConfigData trick) =>
        IsTrickAvailable(trick)
        && featureUnlockManager.IsUnlocked(trick.FeatureID)
        && (CanConsumeTrick(trick) || (trick.Price is not null && itemManager.Check(trick.Price, negate: true)));

    public bool CheatSetTrickAvailable(TrickConfigData trick, bool isAvailable)
    {
        var key = GetTrickCheatKey(trick);
        if (isAvailable ? _cheatUnavailableTricks.Remove(key) : _cheatUnavailableTricks.Add(key))
            AvailableTricksChanged?.Invoke();
        return IsTrickAvailable(trick);
    }

    /// <summary>Takes the counts of a saved run. Those of tricks that this level does not offer are dropped.</summary>
    public void RestoreUsedCount(IReadOnlyDictionary<string, int>? counts)
    {
        foreach (var name in _usedCount.Keys.ToArray())
            _usedCount[name] = Math.Max(0, counts?.GetValueOrDefault(name) ?? 0);
    }

    /// <summary>A press on the trick's button: switches it off if it is active, else gets one if need be and uses it.</summary>
    public void UseTrick(TrickConfigData trick)
    {
        if (IsTrickActive)
            SwitchOff(trick);
        else if (IsRestoreWindowEnabled)
            PurchaseTrick(trick, ButtonSource).Forget();
        else if (CanConsumeTrick(trick) || RefillTrick(trick))
            Activate(trick).Forget();
        else
            dispatcher.Dispatch(new BankEvent(BankEvent.SHOW, $"buy_{trick.AnalyticSourceName}", BankReason.User));
    }

    internal bool CanConsumeTrick(TrickConfigData trick) => itemManager.Check(new ConsumablePack(trick.Item, 1), negate: true);

    /// <summary>Alternates the restore window and the bank until the player holds the trick or gives up.</summary>
    internal async Task PurchaseTrick(TrickConfigData trick, string source)
    {
        while (!CanConsumeTrick(trick) && GetTrickConfigByHandlerType(trick.HandlerType) is { } trickConfig)
        {
            var window = new TrickRestoreWindowModel(trickConfig, source);
            await windowManager.Show(window).HideCompletion;
            if (window.Result != TrickRestoreResult.Failure)
                break;
            if (bankManager.Show(source, BankReason.Moar, BankOption.ShowClose) is not { } bank)
                break;
            await bank.HideCompletion;
        }

        if (CanConsumeTrick(trick))
            await Activate(trick);
    }

    private static string GetTrickCheatKey(TrickConfigData trickConfig)
    {
        ArgumentNullException.ThrowIfNull(trickConfig);
        return string.IsNullOrEmpty(trickConfig.AnalyticSourceName) ? trickConfig.HandlerType.FullName! : trickConfig.AnalyticSourceName;
    }

    [Inject]
    private void StartCounting()
    {
        foreach (var trick in GetAvailableTricks())
            _usedCount[trick.AnalyticSourceName] = 0;
    }

    private bool RefillTrick(TrickConfigData trick) =>
        itemManager.Buy(itemConfig, trick.Price, new ConsumablePack(trick.Item, 1), trick.AnalyticSourceName) == TrickPurchaseResult.Bought;
}
