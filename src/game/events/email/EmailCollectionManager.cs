using Core.Tolmund;
using Game.CoreKernel.Gemlace;
using Game.Events;
using Game.Meta;
using Gemlace.Platform;
using Module.Game.EmailCollection.Requirements;

namespace Game.EmailCollection;

/// <summary>
/// Asks the player for an e-mail address when a display trigger fires, within a count and a pause after each showing,
/// and pays a one-time reward once the address has been confirmed through its mail's link.
/// </summary>
internal sealed partial class EmailCollectionManager(
    ServerConfig serverConfig,
    IProfileManager profileManager,
    EmailCollectionSettings settings,
    RequirementChecker checker,
    TriggerManager triggerManager,
    ILocalizationManager localizationManager,
    WindowManager windowManager,
    NoticeController noticeController,
    IActionQueue actionQueue,
    RewardManager rewardManager,
    EmailCollectionTracker tracker,
    IMediationSdk mediation,
    PlayerKey playerKey,
    IRemoteConfigRepository? remoteConfigRepository = null,
    LiveFeatures? liveFeatures = null) : ICheatProvider, IDisposable
{
    public const string Tag = "[EmailCollectionManager]";

    /// <summary>The name this feature goes by among the live side's built-in features.</summary>
    public const string FeatureName = "EmailCollection";
    public const double ACTIVATION_TIMEOUT = 5.0;
    public const string RewardSource = "email";

    private CancellationTokenSource? _cancellation;
    private LocalizationProvider? _localization;

    public EmailCollectionRecord? Record { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool IsDisposed => Record is null;

    public CancellationToken CancellationToken => _cancellation?.Token ?? CancellationToken.None;

    public EmailCollectionConfig Config => settings.Config;

    public EmailCollectionSettings Settings => settings;

    private EmailCollectionRecord State => Record ?? throw new ObjectDisposedException(nameof(EmailCollectionManager));

    // Not at injection: the profile and the remote configuration are only ready once the start-up has set them up.
    [EventHandler(ApplicationEventSignal.SETUPED)]
    public void Initialize()
    {
        if (IsInitialized)
            return;

        Record = profileManager.Get<EmailCollectionRecord>();
        if (remoteConfigRepository is not null && settings.Alter(remoteConfigRepository.Get<EmailCollectionConfig>(settings.Key, null)))
            settings.Apply();

        if (settings.LocalizationConfig is { } texts)
        {
            _localization = new LocalizationProvider(nameof(EmailCollectionManager), texts);
            localizationManager.Register(_localization).Forget();
        }

        _cancellation = new CancellationTokenSource();
        IsInitialized = true;
        Activate(_cancellation.Token).Forget();
    }

    public void Dispose()
    {
        if (!IsInitialized)
            return;

        UnbindTriggers();
        if (_localization is not null)
            localizationManager.Unregister(_localization);
        _localization = null;
        Record = null;
        IsInitialized = false;
        _cancellation?.Cancel();
        _cancellation?.Dispose();
        _cancellation = null;
    }

    // A restart loads another profile and drops every table: the start-up that follows sets the feature up again.
    [EventHandler(ApplicationEventSignal.RESTART)]
    public void OnRestart() => Dispose();

    // The ad SDK knows where the player is, which the requirements may ask; it gets a few seconds to start.
    private async Task Activate(CancellationToken token)
    {
        var start = Time.UnscaledElapsed;
        try
        {
            while (!mediation.IsInitialized && Time.UnscaledElapsed - start < ACTIVATION_TIMEOUT)
                await Wait.NextFrame(token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (!IsDisposed && !TryActivate())
            Log.Warning($"{Tag} EmailCollectionManager was not activated!");
    }

    public bool TryActivate()
    {
        Log.Info($"{Tag} GDPR State is: {RequirementGDPRChecker.GetCurrentValue()}");
        if (!Device.IsNetworkReachable)
        {
            Log.Warning($"{Tag} Activation is failed due network reachability!");
            return false;
        }

        var record = State;
        if (record.IsConfirmed || record.IsSubmitted)
        {
            Log.Warning($"{Tag} Email is confirmed/submitted! {record.IsConfirmed}/{record.IsSubmitted}");
            return false;
        }

        if (liveFeatures?.IsOffered(FeatureName) == false)
            Log.Info($"{Tag} Not offered in this run.");
        else if (checker.Check(Config.ActivateRequirements))
            BindTriggers();
        else
            Log.Warning($"{Tag} Activation requirements are not met!");
        return true;
    }

    public void BindTriggers()
    {
        foreach (var data in Config.DisplayTriggers)
            triggerManager.Bind(data.Trigger, this, () => TryDisplay(data));
    }

    public void UnbindTriggers()
    {
        foreach (var data in Config.DisplayTriggers)
            triggerManager.Unbind(data.Trigger, this);
    }

    public void TryDisplay(TriggerData data)
    {
        if (IsDisposed)
            return;

        var record = State;
        if (!Device.IsNetworkReachable)
        {
            Log.Warning($"{Tag} Network is not reachable!");
            return;
        }

        var limit = Config.DisplayCountLimit;
        if (limit > 0 && record.DisplayCount >= limit)
        {
            Log.Warning($"{Tag} Display count limit exceeded! {record.DisplayCount}/{limit}");
            return;
        }

        var now = TimeMachine.NowUnixSeconds();
        if (record.DisplayCount > 0 && record.NextShowTimestamp > now)
        {
            Log.Warning($"{Tag} Display cooldown is not passed! {TimeText.Format(record.NextShowTimestamp - now, TimeFormat.dd_hh_mm_ss)}");
            return;
        }

        if (checker.Check(data.Requirements) && checker.Check(Config.DisplayRequirements))
            ExecuteDisplay(data.Trigger);
    }

    /// <summary>On entering a screen the window waits its turn; a trigger in play shows it at once.</summary>
    public void ExecuteDisplay(string source)
    {
        var action = new EmailCollectionDisplayAction(this, source);
        if (string.Equals(source, nameof(ApplicationStartedTrigger), StringComparison.Ordinal)
            || string.Equals(source, nameof(GameStateChangedTrigger), StringComparison.Ordinal))
            actionQueue.Enqueue(EmailCollectionActionPriorities.EmailCollectionEnqueueDisplay, action);
        else
            actionQueue.Execute(EmailCollectionActionPriorities.EmailCollectionExecuteDisplay, action);
    }

    public void OnDisplayed()
    {
        if (IsDisposed)
            return;

        var record = State;
        if (!record.IsSubmitted)
        {
            var now = TimeMachine.NowUnixSeconds();
            record.LastShownTimestamp = now;
            record.NextShowTimestamp = now + GetNextCooldown();
            record.CooldownIndex = Math.Min(record.CooldownIndex + 1, Config.Cooldowns.Count);
        }

        record.DisplayCount = Math.Clamp(record.DisplayCount + 1, 0, Math.Max(Config.DisplayCountLimit, 0) + 1);
    }

    /// <summary>The pause after the coming showing, in seconds: none when no pause is configured.</summary>
    public long GetNextCooldown()
    {
        var cooldowns = Config.Cooldowns;
        if (cooldowns.Count == 0)
            return 0;

        var index = State.CooldownIndex;
        return (index < cooldowns.Count - 1 ? cooldowns[Math.Max(index, 0)] : cooldowns[^1]).Cooldown;
    }

    public void OnSubmitted(string email)
    {
        tracker.TrackSubmit(this, email);
        State.IsSubmitted = true;
        UnbindTriggers();
    }

    [EventHandler(GameStateEvent.CHANGED)]
    public void OnGameStateChanged(GameStateEvent change)
    {
        if (change.CurrState == typeof(MetaState) && Record is { RewardPending: true, IsConfirmed: false })
            actionQueue.Enqueue(EmailCollectionActionPriorities.EmailCollectionEnqueueDisplay, new EmailCollectionRewardAction(this));
    }

    [EventHandler(EmailCollectionEvent.CONFIRMED)]
    public void GrantReward(EmailCollectionEvent confirmed)
    {
        // A link that launched the game comes before the manager is up: the gallery's entry pays it.
        if (!IsInitialized)
            return;

        if (confirmed.UserID != profileManager.UserID)
        {
            Log.Warning($"{Tag} Wrong user id! {profileManager.UserID}/{confirmed.UserID}");
            return;
        }

        GrantRewardInternal().Forget();
    }

    public async Task GrantRewardInternal()
    {
        var record = State;
        if (record.IsConfirmed)
        {
            Log.Warning($"{Tag} Email is already confirmed!");
            record.RewardPending = false;
            return;
        }

        // The reward stays due until there is one to pay.
        if (GetSegment() is not { } segment)
        {
            Log.Warning($"{Tag} No segment to reward!");
            return;
        }

        var payload = PayloadGenerator.Generate();
        tracker.TrackReward(payload);
        record.IsConfirmed = true;
        record.RewardPending = false;
        await ShowRewardScreen(segment.Reward, payload, RewardSource);
    }

    public async Task ShowRewardScreen(IEnumerable<IPack> packs, string payload, string source)
    {
        // A link followed during a level brings its reward over the board, and the level's clock waits for it.
        var levelTimer = LevelTimer();
        levelTimer?.SetPause(true);
        try
        {
            var reward = new Reward(packs.Select(pack => new RewardItem(pack)));
            var model = new RewardModel(TransactionType.Game, payload, reward, source);
            var screen = new RewardScreenModel(reward, prefab: settings.Rewards)
            {
                Header = "email.rewards.header",
                Notice = "email.rewards.desc",
                Footer = "email.rewards.continue",
            };
            await rewardManager.StoreAndApply(model, screen).HideCompletion;
        }
        finally
        {
            levelTimer?.SetPause(false);
        }
    }

    // The level's clock belongs to the level's scene, which this run-long service is never given.
    private static GameTimeManager? LevelTimer() => Scene.FindAll<SceneContext>(includeInactive: true)
        .Select(context => context.Container.TryResolve<GameTimeManager>())
        .LastOrDefault(timer => timer is not null);

    /// <summary>The first segment whose requirements all hold, else the first; null when none is configured.</summary>
    public EmailCollectionSegment? GetSegment()
    {
        var segments = Config.Segments;
        return segments.FirstOrDefault(segment => checker.Check(segment.Requirements)) ?? segments.FirstOrDefault();
    }
}
