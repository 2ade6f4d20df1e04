/*
 * Forwards progress queries, level operations, cheats and the level finish to one installed
 * variant, whose services come from a sub-container of the project container. Initialize installs
 * the variant saved in the profile, or the default when none is saved. Bind makes the choice anew
 * at setup, in GetConfig and in PrepareLevelFinish, and swaps variants when the result differs.
 * Install fills the fields and Release clears them; while they are empty the counters give fixed
 * values, and calls through Operations throw.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Meta;

/// <summary>
/// Chooses the variant of the meta layer, keeps its services in a container of their own, and stands in for it towards the
/// rest of the game. A change of variant carries over the number of completed levels and nothing else.
/// </summary>
internal sealed class MetaHost(
    Container projectContainer, MetaVariantsInstaller config, ProfileManager profileManager, Lazy<RequirementChecker> checker)
    : IProgressionManager, IProgressOperationManager, ILevelExitHandler, IMetaLevelFinish, IMetaProvider, ICheatProvider, IDisposable
{
    /// <summary>
    /// The profile that the installed variant was built for; null after Dispose, which makes the
    /// next Initialize install again.
    /// </summary>
    private Profile? _profile;
    private MetaVariantConfig? _variant;
    /// <summary>
    /// The installed variant's own record in the profile. Bind removes it on a change of variant
    /// and puts it back if the change fails.
    /// </summary>
    private ProfileRecord? _progressRecord;
    private IProgressionManager? _progression;
    private IProgressOperationManager? _operations;
    private IMetaLevelFinish? _levelFinish;
    private IMetaProvider? _provider;

    public Container? Container { get; private set; }

    public int Priority => 3;

    public IEnumerable<CheatList> Cheats =>
        Container?.ResolveLocal<ICheatProvider>().OrderBy(provider => provider.Priority).SelectMany(provider => provider.Cheats) ?? [];

    public int GlobalLevelID => _progression?.GlobalLevelID ?? 0;

    public int WinStreak => _progression?.WinStreak ?? 0;

    public int LoseStreak => _progression?.LoseStreak ?? 1;

    public bool DeferredLose => _progression?.DeferredLose ?? false;

    private IProgressOperationManager Operations => _operations ?? throw NothingInstalled();

    public IEnumerable<string> GetRequiredLevelIds() => _progression?.GetRequiredLevelIds() ?? [];

    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level) =>
        Operations.TryGetLevel(levelID, out level);

    public ILevelRecord? GetLevel(int levelID) => Operations.GetLevel(levelID);

    public void LevelStart(ILevelInfo level) => Operations.LevelStart(level);

    public void LevelWin(ILevelInfo level, int rewardMultiplier) => Operations.LevelWin(level, rewardMultiplier);

    public void LevelLose() => Operations.LevelLose();

    public void Deferred(int attempt, bool lose) => Operations.Deferred(attempt, lose);

    /// <summary>
    /// Optional for a variant: the call does nothing when its operations don't handle exits, or
    /// when nothing is installed.
    /// </summary>
    public void LevelExit(ILevelInfo level) => (_operations as ILevelExitHandler)?.LevelExit(level);

    /// <summary>
    /// May change the variant before answering. False means that the variant has no level finish of
    /// its own, which Install accepts from the default variant alone.
    /// </summary>
    public bool PrepareLevelFinish()
    {
        Bind();
        return _levelFinish?.PrepareLevelFinish() ?? false;
    }

    /// <summary>
    /// The left side must run first: it may replace _levelFinish, and its true result is what
    /// proves the field is not null.
    /// </summary>
    public async Task<bool> TryFinishLevel(LevelStatus status, GameParams gameParams, ILevelInfo levelInfo, string? source) =>
        PrepareLevelFinish() && await _levelFinish!.TryFinishLevel(status, gameParams, levelInfo, source);

    public GameStateConfig GetConfig()
    {
        Bind();
        return _provider!.GetConfig();
    }

    // Before everything that asks for the player's progress.
    [EventHandler(ProfileEventSignal.LOADED, priority: -3000)]
    public void Initialize()
    {
        if (_profile == profileManager.Profile)
            return;

        Dispose();
        _profile = profileManager.Profile;
        var saved = _profile.Get<MetaVariantRecord>().Variant;
        Install(string.IsNullOrEmpty(saved) ? config.DefaultVariant : config.Find(saved));
    }

    public void Dispose()
    {
        _profile = null;
        Release();
    }

    private static InvalidOperationException NothingInstalled() => new("No meta variant is installed.");

    // A new player is left alone until the first level ends.
    [EventHandler(ApplicationEventSignal.SETUPED)]
    private void SetupCompleted()
    {
        // A default-variant player with 0 completed levels skips the choice here; one completed
        // level, or another saved variant, is enough to make it.
        if (_variant != config.DefaultVariant || GlobalLevelID > 0)
            Bind();
    }

    [EventHandler(ApplicationEventSignal.RESTART, priority: -3000)]
    private void Restart()
    {
        // Only takes the old profile's variant down; Initialize installs the new one once that
        // profile is loaded.
        if (_profile is not null && _profile != profileManager.Profile)
            Dispose();
    }

    private void Bind()
    {
        if ((_profile, _variant, _progressRecord) is not ({ } profile, { } oldVariant, { } oldRecord))
            throw NothingInstalled();

        var chosen = config.TestVariant is { } test && checker.Value.Check(test.Requirement) ? test : config.DefaultVariant;
        if (chosen == oldVariant)
            return;

        // Read before Release, which clears _progression and would turn a count of 12 into 0.
        var completed = GlobalLevelID;
        Release();
        profile.Remove(oldRecord);
        try
        {
            Install(chosen, completed);
        }
        catch
        {
            // Taken before Release clears the field. It is null when Install failed before
            // resolving a record, and then there is nothing to remove.
            var failedRecord = _progressRecord;
            Release();
            if (failedRecord is not null)
                profile.Remove(failedRecord);
            profile.Add(oldRecord);
            // No count is passed, since the restored record already holds the old variant's
            // progress.
            Install(oldVariant);
            throw;
        }
    }

    private void Install(MetaVariantConfig variant, int? completedLevels = null)
    {
        Container = projectContainer.CreateSubContainer(variant.Id);
        Container.Install(variant.ServicesInstaller);
        _progressRecord = Container.Resolve<ProfileRecord>();
        _progression = Container.Resolve<IProgressionManager>();
        _operations = Container.Resolve<IProgressOperationManager>();
        // Imported before Start and the provider's Initialize, so both run with the carried count.
        // A count of 0 is imported too; only null skips this.
        if (completedLevels is { } count)
            Container.Resolve<IMetaProgressImporter>().ImportCompletedLevels(count);

        Container.Start();
        _provider = Container.Resolve<IMetaProvider>();
        // The host is itself bound as IMetaProvider in the project, so a variant without its own
        // could resolve to it, and GetConfig would then call itself endlessly.
        if (_provider == this)
            throw new InvalidOperationException($"Meta '{variant.Id}' must bind its own provider.");

        _provider.Initialize();
        _levelFinish = Container.TryResolve<IMetaLevelFinish>();
        if (_levelFinish is null && variant != config.DefaultVariant)
            throw new InvalidOperationException($"Meta '{variant.Id}' must bind its own level finish.");

        // Set after the checks, so a failed install doesn't save its variant in the profile.
        _variant = variant;
        profileManager.Get<MetaVariantRecord>().Variant = variant.Id;
        Log.Info($"[Meta] Bound variant: {variant.Id}; completed levels: {GlobalLevelID}");
    }

    private void Release()
    {
        // The fields are emptied before the container is disposed, so calls made during disposal
        // don't reach services being torn down. A repeated call finds null and does nothing.
        var container = Container;
        (Container, _variant, _progressRecord) = (null, null, null);
        (_progression, _operations, _levelFinish, _provider) = (null, null, null, null);
        container?.Dispose();
    }
}
