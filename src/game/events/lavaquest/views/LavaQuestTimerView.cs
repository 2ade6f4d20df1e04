namespace Game.LavaQuest;

/// <summary>The time left in the event, which starts to pulse once little is left.</summary>
internal sealed class LavaQuestTimerView : Component
{
    public static readonly AnimatorId Alarm = "Alarm";

    internal Timer? _timer;
    internal required AnimatorWaiter _animator;
    internal long _timeToAlarm = 3600;
    private bool _isWarning;

    public void Initialize(LoadableLavaQuestModel eventModel) =>
        _timer?.Countdown(() => eventModel.Countdown, seconds =>
        {
            UpdateTimer(seconds);
            return Timer.Short(seconds);
        });

    /// <summary>A countdown in its pill that pulses red once the alarm goes.</summary>
    public static LavaQuestTimerView Build(float width)
    {
        var timer = Kit.Timer(width);
        var node = timer.Node;
        node.Add<Animator>()
            .Default("Calm")
            .On("Alarm", new Clip(0.8f).Scale(node, [1, 1.12f, 1]), then: "Alarming")
            .State("Alarming", new Clip(1.2f).Scale(node, [1, 1.05f, 1]).Looping());
        return node.Add(new LavaQuestTimerView { _timer = timer, _animator = node.Add<AnimatorWaiter>() });
    }

    public void UpdateTimer(long seconds)
    {
        if (_isWarning || Math.Max(seconds, 0) > _timeToAlarm)
            return;

        _isWarning = true;
        _animator.SetTrigger(Alarm);
    }
}
