using Game.Gallery;
using Game.Quests;

namespace Game.DailyQuests;

/// <summary>The quests on the gallery's shelf: how many finished quests wait, and the time left in the day.</summary>
internal sealed class DailyQuestWidget : WidgetModule
{
    public const string Address = "quests/daily/DailyQuestWidget";

    private const string UNCOLLECTED_STATE = "hasUncollected";
    private const string DEFAULT_STATE = "default";

    internal required StateViewContainer _stateView;
    internal required LocalizationModule _completedTasks;
    internal required Timer _timer;

    [Inject] private DailyQuestMetaManager _metaManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    public void OnClick()
    {
        if (!_tutorialLocker.Check())
            _metaManager.ShowWindow(isAuto: false);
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
        var waiting = _metaManager.GetUncollectedQuestsCount();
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

    private void UpdateTimer() => _timer.Countdown(DailyQuestMetaManager.GetResetEstimatedTime, DailyQuestWindow.Format);

    [Template(Address)]
    private static Node Build()
    {
        var badge = Kit.Badge(size: 68).At(Anchor.UpperRight, 6, 6).ShownIn(UNCOLLECTED_STATE);
        var time = Kit.Caption(size: 42).Stretch(6, 0, 6, 2);
        time.MinFontSize = time.FontSize * 0.85f;
        var timer = Kit.Pill(200, 56).With(time).At(Anchor.LowerCenter);
        var look = Kit.Group(Kit.Icon(QuestArt.Widget, 165).At(0, 16), badge, timer).Sized(MetaHUD.WidgetSize);
        var button = Kit.Pressable("Daily quests", look);

        var widget = button.Node.Add(new DailyQuestWidget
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
