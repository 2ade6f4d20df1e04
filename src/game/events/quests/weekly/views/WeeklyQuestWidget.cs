/*
 * Shows the weekly board as a button with its uncollected quests and a countdown to the week's
 * reset. OnInitialize draws both; a completed or collected quest then redraws the count, and an
 * updated quest list redraws both. A tap opens the board's window.
 */
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>The board on the gallery's shelf: finished quests waiting, and the time left in the board week.</summary>
internal sealed class WeeklyQuestWidget : WidgetModule<WeeklyQuestWidgetModel>
{
    public const string Address = "quests/weekly/WeeklyQuestWidget";

    internal required StateViewContainer _stateView;
    internal required LocalizationModule _completedTasks;
    internal required Timer _timer;

    [Inject] private UITutorialLocker UITutorialLocker { get; set; } = null!;

    private WeeklyQuestModel Model => Injection.Model;

    public void OnClick()
    {
        // A true answer from Check drops the tap.
        if (!UITutorialLocker.Check())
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
        // Model reads the injection, so an event that arrives while there is none must stop here.
        if (Injection is null)
            return;

        QuestWidgetParts.ShowWaiting(_stateView, _completedTasks, Model.GetUncollectedQuestsCount());
    }

    [EventHandler(DailyQuestEvent.QUESTS_UPDATED)]
    private void OnQuestsUpdated()
    {
        UpdateStatus();
        UpdateTimer();
    }

    private void UpdateTimer()
    {
        // The method is passed rather than its result, so the timer can ask for the time left
        // again.
        if (Injection is not null)
            _timer.Countdown(Model.GetWeekResetEstimatedTime);
    }

    [Template(Address)]
    private static Node Build()
    {
        var parts = QuestWidgetParts.Build(QuestArt.Weekly, "Weekly quests");
        var widget = parts.Button.Node.Add(new WeeklyQuestWidget
        {
            _animator = Kit.WidgetAnimator(parts.Look), _stateView = parts.States, _completedTasks = parts.Badge, _timer = parts.Timer,
        });
        parts.Button.Clicked += widget.OnClick;
        return widget;
    }
}
