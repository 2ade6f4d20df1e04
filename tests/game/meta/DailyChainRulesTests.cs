/*
 * Checks how a week of daily levels moves on, both when a calendar day begins and when a level is
 * won. The tests write the week as seven letters into a shared record, call the chain controller
 * on it and read the record back as letters. They also look at the events that the recorder took
 * and, for a new day, at the statuses in the visual data. The constructor has to fill the record
 * with levels first, because the letters are paired with levels that are already there.
 */
using Game.DailyPicture;

namespace Game.Tests;

/// <summary>
/// Days are written one letter a day: I(nitial), U(nlocked), u(nlocked by the player, who bought a missed day back),
/// N(ot completed, that is missed) and C(ompleted).
/// </summary>
public sealed class DailyChainRulesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the run has begun before the root
    /// container is asked for a child. Dispose takes the two down in reverse.
    /// </summary>
    private readonly Run _run = Run.Begin();
    private readonly Container _container = RootContainer.Instance.CreateSubContainer();
    private readonly RecordingTelmark _telmark = new();
    private readonly DailyPictureVisualData _seen = new();
    private readonly DailyPictureChainRecord _record = new(new DailyPictureChainReference("week"), 1, DailyChainStatus.Active);
    private readonly DailyPictureChainController _chain;

    public DailyChainRulesTests()
    {
        var profiles = new ProfileManager(_container.Resolve<EventDispatcher>(), new Lazy<IConfigChecker>());
        profiles.Initialize(new Profile("ann"));
        _seen.Create();
        for (var day = 1; day <= DailyCalendar.DaysInChain; day++)
            _record.Add(new DailyLevelRecord($"Daily_{day}", day, DailyLevelStatus.Initial));

        var config = new DailyPictureChainConfig { Title = "week", Levels = [] };
        _chain = new DailyPictureChainController(config, _record, new DailyPictureTracker(_telmark, profiles));
    }

    public void Dispose()
    {
        _container.Dispose();
        _run.Dispose();
    }

    [Theory]
    [InlineData("IIIIIII", 0, "UIIIIII", "1")]
    [InlineData("CICIIII", 3, "CNCUIII", "4 2")]
    [InlineData("CuCNCUI", 6, "CuCNCNI", "4 6")]
    [InlineData("CCCIIII", 2, "CCCIIII", "")]
    public void ADayOpensItsLevelAndMarksTheUnwonOnesBeforeItMissed(string before, int today, string after, string initiated)
    {
        Set(before);

        _chain.UpdateCurrentLevel(today, _seen);

        Assert.Equal(after, Days());
        Assert.Equal(initiated, string.Join(' ', Logged("daily_level_initiate").Select(properties => properties["level_number"])));
        // The visual data takes over the missed days at once, but today's level stays Initial
        // there even when the record has it unlocked or completed.
        for (var day = 0; day < today; day++)
            Assert.Equal(after[day] == 'N', _seen.GelLevelData(day)!.Status == DailyLevelStatus.NotCompleted);
        Assert.Equal(DailyLevelStatus.Initial, _seen.GelLevelData(today)!.Status);
    }

    [Fact]
    public void WinningTheFirstSixOpensTheSeventhAtOnceAndWinningItCompletesTheWeek()
    {
        Set("CCCCCUI");
        _chain.TryComplete();
        Assert.Equal(("CCCCCUI", false), (Days(), _record.Completed));

        _record.Levels[5].Status = DailyLevelStatus.Completed;
        // The second call finds the seventh level already open, so it must not log another reward.
        _chain.TryComplete();
        _chain.TryComplete();
        Assert.Equal(("CCCCCCU", false), (Days(), _record.Completed));
        Assert.Single(Logged("daily_level_reward"));

        _record.Levels[6].Status = DailyLevelStatus.Completed;
        _chain.TryComplete();
        Assert.True(_record.Completed);
        Assert.Single(Logged("daily_level_reward"));
    }

    /// <summary>
    /// Zip stops at the shorter side, so a string of fewer than seven letters would leave the last
    /// levels as they were.
    /// </summary>
    private void Set(string days)
    {
        foreach (var (level, day) in _record.Levels.Zip(days))
        {
            level.Status = day switch
            {
                'U' or 'u' => DailyLevelStatus.Unlocked,
                'N' => DailyLevelStatus.NotCompleted,
                'C' => DailyLevelStatus.Completed,
                _ => DailyLevelStatus.Initial,
            };
            level.UnlockedByUser = day == 'u';
        }
    }

    /// <summary>
    /// The arm for u has to stand before the one for U, which would match a bought day as well.
    /// </summary>
    private string Days() => string.Concat(_record.Levels.Select(level => level switch
    {
        { Status: DailyLevelStatus.Unlocked, UnlockedByUser: true } => 'u',
        { Status: DailyLevelStatus.Unlocked } => 'U',
        { Status: DailyLevelStatus.NotCompleted } => 'N',
        { Status: DailyLevelStatus.Completed } => 'C',
        _ => 'I',
    }));

    private IEnumerable<Properties> Logged(string name) =>
        _telmark.Events.Where(logged => logged.Name == name).Select(logged => logged.Properties!);
}
