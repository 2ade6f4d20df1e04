/*
 * Keeps the shelf's badge and countdown current. Both are set at the start and when the quests are
 * updated, while a completed or collected quest refreshes the badge alone. A tap goes to the meta
 * manager, which opens the window.
 */
using Game.Quests;

namespace Game.DailyQuests;

/// <summary>The quests on the gallery's shelf: how many finished quests wait, and the time left in the day.</summary>
internal sealed class DailyQuestWidget : WidgetModule
{
    public const string Address = "quests/daily/DailyQuestWidget";

    internal required StateViewContainer _stateView;
    internal required LocalizationModule _completedTasks;
    internal required Timer _timer;

    [Inject] private DailyQuestMetaManager _metaManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    public void OnClick()
    {
        // A true result from the locker stops the tap here.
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
        // The count is asked for anew instead of being raised or lowered, so a repeated event
        // can't put it out.
        QuestWidgetParts.ShowWaiting(_stateView, _completedTasks, _metaManager.GetUncollectedQuestsCount());
    }

    /// <summary>
    /// New quests may come with a new day, so the countdown is started again too.
    /// </summary>
    [EventHandler(DailyQuestEvent.QUESTS_UPDATED)]
    private void OnQuestsUpdated()
    {
        UpdateStatus();
        UpdateTimer();
    }

    /// <summary>
    /// Hands over the method, not a time worked out once.
    /// </summary>
    private void UpdateTimer() => _timer.Countdown(DailyQuestMetaManager.GetResetEstimatedTime);

    [Template(Address)]
    private static Node Build()
    {
        var parts = QuestWidgetParts.Build(QuestArt.Widget, "Daily quests");
        var widget = parts.Button.Node.Add(new DailyQuestWidget
        {
            _animator = Kit.WidgetAnimator(parts.Look), _stateView = parts.States, _completedTasks = parts.Badge, _timer = parts.Timer,
        });
        parts.Button.Clicked += widget.OnClick;
        return widget;
    }
}
