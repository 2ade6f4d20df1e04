/*
 * Shows one week from its model. OnInitialize sets the title, lets InitializeLevels spawn the
 * strip and the levels, then chooses the state and, for a kept week, starts the countdown.
 * UpdateProgress later brings both lists up to date.
 */
namespace Game.DailyPicture;

/// <summary>A week: its strip of seven days, and its levels.</summary>
internal sealed partial class ChainView : ListViewComponent<ChainViewModel>
{
    private const string Active = "Active";
    private const string Completed = "Completed";

    internal required LocalizationModule _title;
    internal required DailyLevelsListView _levelsListView;
    internal required ListView _progressListView;
    internal required StateViewContainer _status;
    internal required Timer _timer;

    public IEnumerable<DailyLevelView> LevelViews => _levelsListView.ActiveInstances<DailyLevelView>();

    /// <summary>
    /// The index is the position in the week, from 0. The result is null when no active view has
    /// it.
    /// </summary>
    public DailyLevelView? GetLevelView(int levelIndex) =>
        _levelsListView.ActiveInstances<DailyLevelView>().Find(view => view.Model.Index == levelIndex);

    // The levels go first and use the change up, so that the icons, which share their records, only jump.
    public void UpdateProgress(CancellationToken token, bool instant)
    {
        foreach (var view in _levelsListView.ActiveInstances<DailyLevelBase>().Concat(_progressListView.ActiveInstances<DailyLevelBase>()))
            view.UpdateProgress(token, instant);
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        _title.UpdateKey(Model.Config.Title);
        await InitializeLevels(token);
        // Only a week that is over and won whole shows as Completed. A finished week with a missed
        // level still gets the Active look, without a countdown.
        _status.State = Model.Record.IsKept ? Completed : Active;
        if (Model.Record.IsKept)
            _timer.Countdown(() => Model.DisappearTimestamp - TimeMachine.NowSeconds());
    }

    private async Task InitializeLevels(CancellationToken token)
    {
        // Config and record are paired by position, so a record with fewer levels than its config
        // would throw here.
        var days = Model.Config.Levels.Select((level, i) => new DailyLevelViewModel(level, Model.Record.Levels[i], GetVisualData(i), i)).ToList();
        await _progressListView.Spawn(days, token);

        // The first level whose day has not come carries the countdown: once three days are
        // unlocked, that is index 3. If there is none, FindIndex gives -1, which equals no day's
        // index, so no level gets a timer.
        var nextLevelIndex = Model.Record.Levels.FindIndex(level => level.Status == DailyLevelStatus.Initial);
        // Each copy adds what only the levels need. The strip's models stay without a click
        // handler or timer, yet both refer to the same level record and visual data.
        var levels = days.ConvertAll(day => day with
        {
            OnClick = Model.OnLevelClick,
            Placement = Model.Placement,
            CompletedCount = Model.Record.CompletedCount,
            NextDayTimestamp = day.Index == nextLevelIndex ? Model.NextDayTimestamp : -1,
            OnNextDayTimerComplete = day.Index == nextLevelIndex ? Model.OnNextDayTimerComplete : null,
        });
        await _levelsListView.SpawnLevels(levels, token);
    }

    /// <summary>
    /// Without visual data, or without an entry for this position, the level counts as already
    /// shown completed. The fallback is one shared object, so its status must not be changed.
    /// </summary>
    private DailyLevelVisualData GetVisualData(int levelIndex) =>
        Model.VisualData?.GelLevelData(levelIndex) ?? DailyLevelVisualData.COMPLETED_VISUAL_DATA;
}
