using Game.Tricks;

namespace Game.CoreKernel.Gemlace;

/// <summary>Runs the level's clock while the player can really play, and ends the level at its limit.</summary>
internal sealed class GameTimeManager(GameplayManager gameplay, CoreGameplayBlockerManager blocker) : ITickable, ICheatProvider
{
    private bool _activated;
    private bool _started;
    private bool _paused;
    private bool _levelCompleted;
    private bool _trickActivated;
    private float _beforeFirstMove;

    /// <summary>Gives the seconds by which the clock has just advanced: 0 after a revive.</summary>
    public event Action<float>? OnGameTick;

    /// <summary>In seconds; 0 for none.</summary>
    public int TimeLimit { get; private set; }

    /// <summary>The time left, which can go below 0.</summary>
    public float Countdown => TimeLimit < 1 ? 0 : TimeLimit - gameplay.TimePassed;

    /// <summary>The clock has been set going by a first move or trick in this level.</summary>
    public bool HasStarted => _activated;

    public int Priority => 1;

    public IEnumerable<CheatList> Cheats => [new CheatList(GameplayCheats.Header, CollectCheats())];

    private bool CountsDown => TimeLimit > 0 && !gameplay.IsPerfectLevel;

    public static int ResolveTimeLimit(IPictureLevelInfo? levelInfo) => levelInfo switch
    {
        GalleryLevelConfig { Timer: > 0 } level => level.Timer,
        ILevelTimeLimit level => Math.Max(0, level.TimeLimit),
        _ => 0,
    };

    /// <summary>Held by a screen that a service shows over the level, such as a reward that arrives meanwhile.</summary>
    public bool IsPaused => _paused;

    public void SetPause(bool pause) => _paused = pause;

    public void Tick()
    {
        if (_paused || _levelCompleted || _trickActivated || blocker.IsBlocked)
            return;
        if (!_started)
        {
            if (!_activated)
                _beforeFirstMove += Time.DeltaTime;
            return;
        }

        gameplay.AddTimePassed(Time.DeltaTime);
        OnGameTick?.Invoke(Time.DeltaTime);
        if (!CountsDown || gameplay.TimePassed < TimeLimit)
            return;

        _started = false;
        gameplay.TimeOut().Forget();
    }

    [EventHandler(BoardEvent.BOARD_READY)]
    private void OnGameStarted()
    {
        TimeLimit = ResolveTimeLimit(gameplay.LevelInfo);
        _beforeFirstMove = 0;
    }

    /// <summary>
    /// A level won without a move (the developer's win) has a clock that never started; a level timed upwards then
    /// takes the time it was open, so that the time it records is the time it took rather than none.
    /// </summary>
    public void CountOpenTimeAsPlayed()
    {
        if (_activated || !gameplay.IsPerfectLevel)
            return;
        _activated = _started = true;
        gameplay.SetTimePassed(Math.Max(1, _beforeFirstMove));
    }

    // A click on the board while it still plays its opening, or while something holds it, moves nothing: the clock
    // waits for a click that can, or it ran before the player could play, and before its words had come.
    [EventHandler(BoardEvent.BOARD_CLICKED)]
    private void StartOnAClick()
    {
        if (gameplay.BoardController is { IsActive: true, InputLocked: false } && gameplay.BoardView is { InteractionLocked: false })
            Start();
    }

    [EventHandler(TrickEvent.USED)]
    private void Start()
    {
        if (TimeLimit > 0 && !_activated)
            _activated = _started = true;
    }

    [EventHandler(BoardEvent.BLOCKS_PLACED)]
    [EventHandler(TrickEvent.USED)]
    private void OnBlocksPlaced() => _levelCompleted |= gameplay.BoardController.WinGamePredicate();

    [EventHandler(BoardEvent.BOARD_LEVEL_COMPLETED)]
    private void OnBoardLevelFinished() => _levelCompleted = true;

    [EventHandler(TrickEvent.ACTIVATED)]
    private void OnTrickActivated() => _trickActivated = true;

    [EventHandler(TrickEvent.DEACTIVATED)]
    private void OnTrickDeactivated() => _trickActivated = false;

    [EventHandler(BoardEvent.BOARD_REVIVED)]
    private void OnGameContinue()
    {
        _levelCompleted = false;
        _started = true;
        OnGameTick?.Invoke(0);
    }

    private IEnumerable<CheatItem> CollectCheats()
    {
        if (CountsDown)
            yield return Stepper("Level Time Left:", Countdown, SetLevelTime);
        else if (gameplay.GameParams is ITimeCountedGameParams)
            yield return Stepper("Level Time Passed:", gameplay.TimePassed, SetLevelTimePassed);

        static CheatItem Stepper(string title, float seconds, Func<int, int> set) =>
            new CheatItem.GroupH(new CheatItem.Text(title), new CheatItem.IncrementInt((int)seconds, set, 1, 5, 10));
    }

    private int SetLevelTime(int value)
    {
        var seconds = Math.Max(1, value);
        gameplay.AddTimePassed(Countdown - seconds);
        return seconds;
    }

    private int SetLevelTimePassed(int value)
    {
        var seconds = Math.Max(1, value);
        gameplay.SetTimePassed(seconds);
        return seconds;
    }
}
