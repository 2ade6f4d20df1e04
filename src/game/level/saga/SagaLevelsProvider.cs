/*
 * Holds the current pages and levels and replaces both in RebuildLevels, which hands the balance
 * and the registered packs to SagaChain. Setup builds a first saga, then polls until the required
 * levels are present, while LevelPackWatch follows the downloads and the network. Register, called
 * as packs arrive, is what makes missing levels appear. Manifest and config events rebuild with
 * the balance selected at that moment, and a restart drops the packs. _isSetupCompleted decides
 * whether packs made for another balance may fill gaps.
 */
namespace Game.SagaLevels;

/// <summary>
/// Serves the saga, and rebuilds it when a level pack arrives or the balance changes. The game does not start until
/// every level that the player's progress refers to is in it.
/// </summary>
[Setup(Grant = [SetupID.SagaLevelsProvider], Dependency = [SetupID.Profile, SetupID.Manifest])]
internal sealed class SagaLevelsProvider(
    Lazy<IProgressionManager> progression,
    Lazy<LevelPackWatch> packWatch,
    BalanceConfigCatalog balanceCatalog,
    RequirementChecker checker,
    EventDispatcher dispatcher) : ISagaLevelsConfig, ISagaLevelGroupsConfig, ISetupable
{
    private const double PollSeconds = 0.5;
    private const string JournalStage = "Levels.Required";
    private const int JournalledIds = 32;

    /// <summary>By descending priority.</summary>
    private readonly List<ExtendedGalleryLevelsConfig> _extendedLevels = [];

    /// <summary>
    /// The balance of the last rebuild, by which a manifest update can tell that nothing changed.
    /// </summary>
    private BalanceConfig? _appliedBalanceConfig;
    private bool _isSetupCompleted;

    public IReadOnlyList<GalleryLevelConfig> Levels { get; private set; } = [];

    public IReadOnlyList<GalleryPageConfig> Pages { get; private set; } = [];

    public string ProductId => BalanceConfig.ProductId;

    public ConsumablePack PremiumLevelReplacedCost => BalanceConfig.PremiumLevelReplacedCost;

    public int Progress { get; private set; }

    public int TotalProgress => 10;

    /// <summary>
    /// Selected anew on each read, so a method that uses the balance more than once should keep it
    /// in a local, as Register does.
    /// </summary>
    private BalanceConfig BalanceConfig => balanceCatalog.Select(checker);

    /// <summary>
    /// This and LevelRange index the first and last items, so both need a saga that is not empty.
    /// </summary>
    private string PageRange => $"{Pages[0].PageId} -- {Pages[^1].PageId}";

    private string LevelRange => $"{Levels[0].Id} -- {Levels[^1].Id}";

    public int GetLevelsToUnlockNext(string pageId) => this.GetPage(pageId).LevelsToUnlockNext;

    public bool IsAllLevelsLoaded() => MissingOf(progression.Value.GetRequiredLevelIds()).Count == 0;

    public async Task<bool> Setup()
    {
        Log.Info(SagaLog.Line("Setup begin"));
        RebuildLevels(BalanceConfig);
        Log.Info(SagaLog.Line($"Added build-in levels {PageRange}, {LevelRange}"));

        using var watches = new CancellationTokenSource();
        packWatch.Value.CheckProgress(TotalProgress, progress => Progress = progress, watches.Token).Forget();
        packWatch.Value.CheckConnection(IsAllLevelsLoaded, watches.Token).Forget();
        try
        {
            await AllLevelsLoaded();
        }
        finally
        {
            // The progress watch loops until it is cancelled, and the connection watch could still
            // show its window after the start. The finally stops both even when the wait throws.
            watches.Cancel();
        }

        // AllLevelsLoaded works from a list of ids taken at its start. This check asks the
        // progression again, so ids that were added during the wait fail the setup.
        if (!IsAllLevelsLoaded())
            return false;

        // The watch is cancelled by now and may have last reported less than the total.
        Progress = TotalProgress;
        _isSetupCompleted = true;
        dispatcher.Dispatch(new SagaLevelsProviderEvent(SagaLevelsProviderEvent.INITIALIZED));
        Log.Info(SagaLog.Line("Setup end"));
        return true;
    }

    public void Register(ExtendedGalleryLevelsConfig pack)
    {
        // A pack without levels is refused before anything changes; the log line below also needs
        // a first and a last level.
        if (pack.Levels is not [var first, ..])
            throw new ArgumentException($"The level pack '{pack.AssetName}' has no levels.", nameof(pack));

        Log.Info(SagaLog.Line($"Registering pack '{pack.AssetName}' priority {pack.Priority}, curve {pack.Config}, "
            + $"levels {first.LevelId} -- {pack.Levels[^1].LevelId}"));

        // A new version of a pack takes the place of the old one.
        _extendedLevels.RemoveAll(other => other.AssetId.Length > 0 && other.AssetId == pack.AssetId);
        // The number of packs with equal or higher priority is the insert position, which keeps
        // the list descending and puts a newcomer after its equals: 5 goes into 9, 5, 1 at index
        // 2.
        _extendedLevels.Insert(_extendedLevels.Count(other => other.Priority >= pack.Priority), pack);
        Log.Info(SagaLog.Line(string.Join(" -> ", _extendedLevels.Select(Describe))));

        var balance = BalanceConfig;
        if (!IsPackCompatible(pack, balance))
        {
            var use = _isSetupCompleted ? "used as fallback" : "ignored";
            Log.Warning(SagaLog.Line(
                $"Pack '{pack.AssetName}' curve {pack.Config} is {use} by balance config {balance.ConfigName}"));
        }

        // Runs for an incompatible pack too. Such a pack stays in the list, since a later balance
        // may fit it and it serves as a fallback once setup is complete.
        RebuildLevels(balance);
        NotifyChanged();

        static string Describe(ExtendedGalleryLevelsConfig pack) =>
            $"{string.Join(',', pack.BundleNames)}|{pack.Config}|{pack.Priority}";
    }

    /// <summary>
    /// An empty name on either side suits all; otherwise the names must match exactly, including
    /// case.
    /// </summary>
    private static bool IsPackCompatible(ExtendedGalleryLevelsConfig pack, BalanceConfig balance) =>
        string.IsNullOrEmpty(balance.ConfigName) || string.IsNullOrEmpty(pack.Config) || pack.Config == balance.ConfigName;

    /// <summary>
    /// Writes the counts in full but caps the list of ids: with 40 missing, missing_ids holds the
    /// first 32. The second entry is written only when nothing is missing.
    /// </summary>
    private static void RecordStartupLevels(int requiredCount, List<string> missing)
    {
        if (!StartupJournal.Active)
            return;

        StartupJournal.Write("levels_snapshot", JournalStage, new Dictionary<string, object?>
        {
            ["required_count"] = requiredCount,
            ["loaded_count"] = requiredCount - missing.Count,
            ["missing_ids"] = missing.Take(JournalledIds).ToArray(),
        });
        if (missing.Count == 0)
            StartupJournal.Write("levels_loaded", JournalStage);
    }

    private async Task AllLevelsLoaded()
    {
        var required = progression.Value.GetRequiredLevelIds().ToList();
        // Null differs from every count, so the first pass records a snapshot; later passes do so
        // only when the count has changed.
        int? missedBefore = null;
        while (true)
        {
            var missing = MissingOf(required);
            if (missing.Count != missedBefore)
                RecordStartupLevels(required.Count, missing);

            missedBefore = missing.Count;
            Log.Info(SagaLog.Line($"Levels loaded: {required.Count - missing.Count}/{required.Count}"));
            if (missing.Count == 0)
                return;

            await Wait.UnscaledSeconds(PollSeconds, Application.ExitToken);
        }
    }

    private List<string> MissingOf(IEnumerable<string> levelIds)
    {
        // Compares with LevelId, which is built from the index, and not with the stored Id.
        var present = Levels.Select(level => level.LevelId).ToHashSet();
        return [.. levelIds.Where(id => !present.Contains(id))];
    }

    private void RebuildLevels(BalanceConfig balance)
    {
        _appliedBalanceConfig = balance;
        // A lookup keeps the order of its source, so both groups stay in descending priority, and
        // a group without packs reads as empty.
        var packs = _extendedLevels.ToLookup(pack => IsPackCompatible(pack, balance));

        // During start-up the pack that fits may still be on its way.
        (Pages, Levels) =
            SagaChain.Build(balance, primary: [.. packs[true]], fallback: _isSetupCompleted ? [.. packs[false]] : []);
    }

    private void NotifyChanged() => dispatcher.Dispatch(new SagaLevelsProviderEvent(SagaLevelsProviderEvent.CHANGED));

    [EventHandler(ManifestEventSignal.UPDATE)]
    private void OnManifestUpdated()
    {
        var balance = BalanceConfig;
        // An update that leaves the selected balance alone causes neither a rebuild nor a CHANGED
        // event.
        if (balance == _appliedBalanceConfig)
            return;

        RebuildLevels(balance);
        NotifyChanged();
    }

    [EventHandler(ConfigCheckerEvent.CONFIG_CHANGED)]
    private void OnConfigChanged()
    {
        // Does not compare with the applied balance as OnManifestUpdated does, so each of these
        // events rebuilds and notifies.
        RebuildLevels(BalanceConfig);
        Log.Info(SagaLog.Line($"Config changed, levels rebuilt {LevelRange}"));
        NotifyChanged();
    }

    // The packs register again when their campaigns initialise.
    [EventHandler(ApplicationEventSignal.RESTART)]
    private void Clear()
    {
        Progress = 0;
        // Back to the start-up rule: incompatible packs that register from here on are held back
        // until Setup completes again.
        _isSetupCompleted = false;
        _extendedLevels.Clear();
        RebuildLevels(BalanceConfig);
        Log.Info($"[SagaLevelsProvider] Clear: Added build-in levels {PageRange}, {LevelRange}");
    }
}
