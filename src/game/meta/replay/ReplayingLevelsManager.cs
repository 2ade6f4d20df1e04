/*
 * Holds the list of modes and decides when to try opening them. A loaded profile leads to
 * Initialize, which builds one mode for each configuration. Game state changes and progression
 * events lead to CheckUnlock, which opens the feature first and then tries the modes; a
 * transaction in the replay currency goes straight to the modes. Both paths stop while _stateReady
 * is false.
 */
using Game.Gallery;

namespace Game.Replay;

/// <summary>
/// Builds the replay modes, opens the feature when the player reaches its level and each mode when the replay currency
/// reaches its cost. Opening spends nothing, and lasts.
/// </summary>
internal sealed partial class ReplayingLevelsManager(
    EventDispatcher dispatcher,
    IGameStateGateway gateway,
    ReplayingLevelsSettings settings,
    ItemManager itemManager,
    IProfileManager profileManager,
    IProgressionManager progressionManager,
    LevelModesFactory factory,
    [Inject(Optional = true)] IRemoteConfigRepository? remoteConfigRepository) : IReplayingLevelsManager, ICheatProvider
{
    private List<ILevelMode> _levelModes = [];
    /// <summary>
    /// Compared by reference: a repeated load of the same profile keeps the modes, while a new
    /// profile object rebuilds them, since each mode is given its record from the profile.
    /// </summary>
    private ReplayingLevelsProfile? _initializedProfile;

    // Nothing opens during start-up, before the player has entered a state of the game.
    private bool _stateReady;

    public IReadOnlyList<ILevelMode> LevelModes => _levelModes;

    public bool IsUnlocked => Profile.IsUnlocked;

    public bool IsEnabled => settings.IsEnabled;

    public ConsumablePack Currency => itemManager.Get<ConsumablePack>(CurrencyItem);

    public ItemReference CurrencyItem => settings.Currency;

    public ReplayingLevelsSettings Config => settings;

    private ReplayingLevelsProfile Profile => profileManager.Get<ReplayingLevelsProfile>();

    [EventHandler(ProfileEventSignal.LOADED)]
    public void Initialize()
    {
        var profile = Profile;
        if (ReferenceEquals(profile, _initializedProfile))
            return;

        // Must come before the modes are built, or they would be made from the configuration held
        // before the refresh.
        OnRemoteConfigUpdate();
        _levelModes = [.. settings.Modes.Select(factory.CreateMode)];
        _initializedProfile = profile;
    }

    /// <summary>
    /// Levels still to go, zero or less once reached: with an unlock level of 20, level 18 gives 2
    /// and level 21 gives -1.
    /// </summary>
    public int GetUnlockProgress() => settings.UnlockLevel - progressionManager.GlobalLevelID;

    public Reward GetRewardForWin(Difficulty difficulty, CoreRewardCategory category, bool replay) =>
        settings.GetRewardForWin(MatchReward.LevelTypeOf(difficulty, category), replay);

    public IPack GetPageReward(IPack pack) => settings.GetPageReward(pack);

    // The modes already built keep their configurations.
    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate()
    {
        if (remoteConfigRepository is not null)
            settings.Refresh(remoteConfigRepository);
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged(GameStateEvent change)
    {
        // Set before CheckUnlock, which returns at once while it is false. The first change, which
        // has no previous state, sets it but checks nothing.
        _stateReady = change.CurrState != typeof(InitState);
        if (change.PrevState is not null && _stateReady)
            CheckUnlock();
    }

    [EventHandler(ProgressionEvent.PUBLISH)]
    private void CheckUnlock()
    {
        if (!_stateReady)
            return;

        // Once saved as open, the level is not compared again, so a later rise of UnlockLevel does
        // not close the feature.
        if (!Profile.IsUnlocked)
        {
            if (progressionManager.GlobalLevelID < settings.UnlockLevel)
                return;

            Profile.IsUnlocked = true;
        }

        UnlockModes();
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (Profile.IsUnlocked && transaction.Packs.Any(pack => pack.Reference.Equals(CurrencyItem)))
            UnlockModes();
    }

    [EventHandler(ApplicationEventSignal.RESTART, priority: -1000)]
    private void Restart() => _stateReady = false;

    private void UnlockModes()
    {
        if (!_stateReady)
            return;

        foreach (var mode in _levelModes.OfType<LevelMode>().Where(mode => !mode.IsUnlocked))
            mode.TryUnlock();
    }
}
