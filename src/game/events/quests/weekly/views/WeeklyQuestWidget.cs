using Game.Gallery;
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>The board on the gallery's shelf: finished quests waiting, and the time left in the day.</summary>
internal sealed class WeeklyQuestWidget : WidgetModule<WeeklyQuestWidgetModel>
{
    public const string Address = "quests/weekly/WeeklyQuestWidget";

    private const string UNCOLLECTED_STATE = "hasUncollected";
    private const string DEFAULT_STATE = "default";

    internal required StateViewContainer _stateView;
    internal required LocalizationModule _completedTasks;
    internal required Timer _timer;

    [Inject] private UITutorialLocker _tutorialLocker = null!;

    private WeeklyQuestModel Model => Injection.Model;

    public void OnClick()
    {
        if (!_tutorialLocker.Check())
            Model.ShowWindow(isAuto: false);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        UpdateStatus();
        UpdateTimer();
        return Task.CompletedTask;
    }

    [EventHandler(DailyQuestEvent.QUEST_COMPLETED)]
    [EventHandler(DailyQuestEvent.QUEST_COLLECTED)]
    private void UpdateStatus()
    {
        if (Injection is null)
            return;

        var waiting = Model.GetUncollectedQuestsCount();
        _stateView.State = waiting < 1 ? DEFAULT_STATE : UNCOLLECTED_STATE;
        if (waiting >= 1)
            _completedTasks.UpdateText($"{waiting}");
    }

    [EventHandler(DailyQuestEvent.QUESTS_UPDATED)]
    private void OnQuestsUpdated()
    {
        UpdateStatus();
        UpdateTimer();
    }

    private void UpdateTimer()
    {
        if (Injection is not null)
            _timer.Countdown(WeeklyQuestModel.GetResetEstimatedTime, seconds => TimeText.Format(seconds, TimeFormat.d_h_m_s_short));
    }

    [Template(Address)]
    private static Node Build()
    {
        var badge = Kit.Badge(size: 68).At(Anchor.UpperRight, 6, 6).ShownIn(UNCOLLECTED_STATE);
        var time = Kit.Caption(size: 42).Stretch(6, 0, 6, 2);
        time.MinFontSize = time.FontSize * 0.85f;
        var timer = Kit.Pill(200, 56).With(time).At(Anchor.LowerCenter);
        var look = Kit.Group(Kit.Icon(QuestArt.Weekly, 165).At(0, 16), badge, timer).Sized(MetaHUD.WidgetSize);
        var button = Kit.Pressable("Weekly quests", look);
        var widget = button.Node.Add(new WeeklyQuestWidget
        {
            _animator = Kit.WidgetAnimator(look),
            _stateView = button.Node.WithStates(DEFAULT_STATE, UNCOLLECTED_STATE),
            _completedTasks = badge,
            _timer = timer.Node.Add(new Timer { Target = time }),
        });
        button.Clicked += widget.OnClick;
        return widget;
    }
}
