using Game.Bank;
using Game.Settings;

namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>
/// A timed area: its countdown starts with the first tap the board takes, and stands still under the bank and the settings, and with
/// the rest of the board while a window covers it.
/// </summary>
internal sealed class SelectedAreaMechanicModel(int index, SelectedAreaMechanicConfig config, BoardModel boardModel)
    : SizedMechanicModel<SelectedAreaMechanicConfig>(index, config, boardModel),
        ITickableMechanicModel, IOneOffMechanicModel, IEventListener
{
    private bool _timerEnabled;
    private bool _timerStarted;

    public override MechanicType MechanicType => MechanicType.SelectedArea;

    public float TimeLeft { get; private set; }

    public bool IsAlive { get; private set; }

    public int Duration => Config.Duration;

    public bool IsTimerBottom => Config.IsTimerBottom;

    public SelectedAreaReward Reward => Config.Reward;

    public bool TimerStarted => _timerStarted;

    public bool IsListenerActive => IsAlive;

    public bool IsListenerKilled { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        RestoreRuntimeState(Duration, timerStarted: false);
    }

    public override void Destroy()
    {
        IsAlive = false;
        IsListenerKilled = true;
        base.Destroy();
    }

    public bool OnTick(float deltaTime)
    {
        if (!_timerStarted || !IsAlive || !_timerEnabled || !Board.IsActive)
            return true;

        // The last diamond may still be in the air; the area was finished in time and waits to be paid.
        if (IsComplete())
            return true;

        TimeLeft -= deltaTime;
        return TimeLeft > 0;
    }

    public bool IsComplete()
    {
        for (var x = 0; x < Size.X; x++)
        {
            for (var y = 0; y < Size.Y; y++)
            {
                if (Board.GetCell(Position.X + x, Position.Y + y)?.IsComplete() == false)
                    return false;
            }
        }

        return true;
    }

    public void SetTimeLeft(float timeLeft) => TimeLeft = timeLeft;

    public void RestoreRuntimeState(float timeLeft, bool timerStarted)
    {
        _timerStarted = timerStarted;
        _timerEnabled = true;
        TimeLeft = Mathf.Clamp(timeLeft, 0, Duration);
        IsAlive = true;
    }

    // A click while the board still plays its opening moves nothing: the countdown waits for one the board takes, or
    // it ran before the player could play, and before the area's lesson had come.
    [EventHandler(BoardEvent.BOARD_CLICKED)]
    private void StartTimer() => _timerStarted |= Board.IsActive;

    [EventHandler(BankEvent.SHOW)]
    [EventHandler(SettingsEvent.SHOW)]
    private void DisableTimer() => _timerEnabled = false;

    [EventHandler(BankEvent.HIDE)]
    [EventHandler(SettingsEvent.HIDE)]
    private void EnableTimer() => _timerEnabled = true;
}
