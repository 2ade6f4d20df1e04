namespace Game.MiniGames.Plinko;

/// <summary>
/// Runs the board of the open window and turns what happens on it into a round: each peg hit raises the level that
/// every peg shares and with it the round's points, driving the pegs past their top earns a bonus of 10, and the slot
/// the ball lands in multiplies the lot. It lives on the area that the board is fitted into.
/// </summary>
internal sealed class PlinkoPhysicsController : Component
{
    public const int BonusPoints = 10;
    public const string ContainerName = "[PlinkoPhysicsWorldContainer]";

    internal string _fieldTemplate = PlinkoPhysicsWorldContainer.Address;

    // The board's counters stand in the window beside it; the board takes them over when it is made.
    internal PlinkoCurrencyView? _tokensView;
    internal PlinkoCurrencyView? _scoresView;

    [Inject(Optional = true)] private Container? _container;
    [Inject(Optional = true)] private EventDispatcher? _dispatcher;
    [Inject(Optional = true)] private PlinkoPhysicsDebugController? _debugController;

    public event Action? OnRoundStarted;

    public event Action<int, float>? OnRoundFinished;

    public event Action<int>? OnRoundScoreChanged;

    /// <summary>Asked before a pull begins; none lets every pull begin.</summary>
    public Func<PlinkoPlungerLauncher, bool>? OnBeginRoundCheck { get; set; }

    public int CurrentScore { get; private set; }

    public int BonusScore { get; private set; }

    public bool IsBonusCompleted { get; private set; }

    /// <summary>From the ball leaving the lane to its landing: one launch is one round, however often it crosses the exit.</summary>
    public bool IsRoundRunning { get; private set; }

    public PlinkoPhysicsWorldContainer? ContainerInstance { get; internal set; }

    public PlinkoModel? Model { get; private set; }

    public bool IsEditor { get; private set; }

    /// <summary>Stops every body of the board where it is, and lets them go again. It holds for all the game's physics.</summary>
    public static void PausePhysics() => Physics2D.SimulationMode = SimulationMode2D.Script;

    public static void ResumePhysics() => Physics2D.SimulationMode = SimulationMode2D.Automatic;

    public void Initialize(PlinkoModel? model, bool isEditor)
    {
        (Model, IsEditor) = (model, isEditor);
        SpawnWorld();
    }

    public void Release()
    {
        Close();
        Model = null;
    }

    public void Open() => SpawnWorld();

    public void Close()
    {
        ContainerInstance?.Node.DestroyNow();
        ContainerInstance = null;
    }

    public void SpawnWorld()
    {
        if (ContainerInstance is not null)
            return;

        var root = Assets.Get<Template>(_fieldTemplate).Instantiate(Node);
        _container?.InjectTree(root);
        root.Name = ContainerName;
        var field = root.Require<PlinkoPhysicsWorldContainer>();
        (field._tokensView, field._scoresView) = (_tokensView ?? field._tokensView, _scoresView ?? field._scoresView);
        ContainerInstance = field;
        field.Initialize(this);
    }

    public void StartRound()
    {
        OnRoundStarted?.Invoke();
        ClearRound();
        IsRoundRunning = true;
    }

    public void FinishRound(int roundScore, float multiplier)
    {
        OnRoundFinished?.Invoke(roundScore, multiplier);
        ClearRound();
        IsRoundRunning = false;
    }

    /// <summary>A board set up again has no round running.</summary>
    public void ResetRound()
    {
        ClearRound();
        IsRoundRunning = false;
    }

    public void OnReaction(PlinkoPhysicsWorldObject source)
    {
        if (source.Model is BumperModel bumper)
            HandleBumperHit(bumper, source);
    }

    public void OnTrigger(PlinkoPhysicsWorldObject source)
    {
        if (source.Model?.GetType() == typeof(ObstacleModel) && ((ObstacleModel)source.Model).IsExitTrigger)
            HandleStart((ObstacleModel)source.Model, source);
        else if (source.Model?.GetType() == typeof(FinishTriggerModel))
            HandleFinish((FinishTriggerModel)source.Model, source);
    }

    public void HandleStart(ObstacleModel target, PlinkoPhysicsWorldObject source)
    {
        if (IsEditor || IsRoundRunning)
            return;

        Dispatch(PlinkoPhysicsEvent.ON_START_TRIGGER, target, source);
        OnRoundStarted?.Invoke();
        ClearRound();
        IsRoundRunning = true;
    }

    public void HandleBumperHit(BumperModel target, PlinkoPhysicsWorldObject source)
    {
        if (IsEditor)
            return;

        var earnsBonus = target.Value == target.Max && !IsBonusCompleted;
        var oldScore = CurrentScore;
        var next = Application.IsDeveloper && Model?.CheatCounter is { } cheat ? cheat : target.Value + 1;
        var level = Math.Clamp(next, target.Min, target.Max + 1);
        target.Value = level;
        source.View?.UpdateVisualState();
        CurrentScore = Math.Clamp(level, target.Min, target.Max);
        // Every peg shares one level.
        ContainerInstance?.UpdateAllBumpers(level);

        if (CurrentScore > oldScore && !earnsBonus)
        {
            ContainerInstance?.SpawnFlyingNumber(1, false);
            OnRoundScoreChanged?.Invoke(CurrentScore);
            Dispatch(PlinkoPhysicsEvent.ON_HIT_TRIGGER, target, source);
        }

        if (earnsBonus)
        {
            (BonusScore, IsBonusCompleted) = (BonusPoints, true);
            ContainerInstance?.SpawnFlyingNumber(BonusPoints, false);
            OnRoundScoreChanged?.Invoke(CurrentScore + BonusScore);
            Dispatch(PlinkoPhysicsEvent.ON_HIT_TRIGGER, target, source);
        }
    }

    public void HandleFinish(FinishTriggerModel target, PlinkoPhysicsWorldObject source)
    {
        // A second slot on the way down lands nothing: the first one ended the round.
        if (IsEditor || !IsRoundRunning)
            return;

        Dispatch(PlinkoPhysicsEvent.ON_FINISH_TRIGGER, target, source);
        ContainerInstance?.SpawnFlyingNumber((int)Math.Ceiling(target.Multiplier), true);
        ContainerInstance?.ResetAllTriggers();
        target.IsCompleted = true;
        source.View?.UpdateVisualState();
        var multiplier = Application.IsDeveloper ? GetCheatMultiplier(Model, target) : target.Multiplier;
        var roundScore = RoundScore(CurrentScore + BonusScore, multiplier);
        ClearRound();
        IsRoundRunning = false;
        OnRoundFinished?.Invoke(roundScore, multiplier);
    }

    /// <summary>Multiplied in single precision, halves to the even neighbour.</summary>
    public static int RoundScore(int points, float multiplier) => (int)MathF.Round(multiplier * points, MidpointRounding.ToEven);

    /// <summary>A slot that one of the developer's extra balls landed in is counted on the panel; nothing else is.</summary>
    public void HandleInteraction(IPlinkoModel? model)
    {
        if (Application.IsDeveloper && model is not null)
            _debugController?.OnInteraction(model);
    }

    public static float GetMultiplier(FinishTriggerModel target) => target.Multiplier;

    public static float GetCheatMultiplier(PlinkoModel? model, FinishTriggerModel target) => model?.CheatMultiplier ?? target.Multiplier;

    public static int GetCheatCounter(PlinkoModel? model) => model?.CheatCounter ?? 0;

    public static int GetCounter() => 0;

    private void ClearRound() => (IsBonusCompleted, CurrentScore, BonusScore) = (false, 0, 0);

    private void Dispatch(string type, IPlinkoModel target, PlinkoPhysicsWorldObject source) =>
        _dispatcher?.Dispatch(new PlinkoPhysicsEvent(type, target, source));
}
