/*
 * Checks the cheat list built for a feature with several runs: a dropdown picks the run, and the
 * container next to it holds that run's cheats and is refilled when the choice changes.
 */
using Core.Cheats;

namespace Game.Tests;

public sealed class CheatListTests
{
    /// <summary>
    /// Hides the Run that other tests begin, since a nested type wins the name lookup inside this
    /// class.
    /// </summary>
    private sealed class Run(string name)
    {
        public string Name => name;
    }

    [Fact]
    public void AFeatureWithSeveralRunsShowsTheFirstRunsCheatsAndSwapsThemForTheChosenRunsAsTheyAreThen()
    {
        var runs = new List<Run> { new("spring"), new("summer") };
        var shown = new CheatItem.Container();
        var updates = 0;
        // Set before the list is made, so updates caused by OfRuns itself are counted too.
        shown.Updated = () => updates++;

        var list = Assert.Single(CheatList.OfRuns("Season", runs, run => run.Name, run => [new CheatItem.Text(run.Name)], priority: 7, shown));
        var choice = Assert.IsType<CheatItem.Dropdown>(list.Cheats[0]);
        Assert.Same(shown, list.Cheats[1]);
        Assert.Equal(("Season", 7, "spring"), (list.Header, list.Priority, choice.Value));
        Assert.Equal(["spring", "summer"], choice.Options);
        Assert.Equal("spring", Label(shown));

        // A run that came since the list was made is found; a name that names no run leaves the cheats as they are.
        runs.Add(new Run("autumn"));
        Assert.Equal("autumn (2)", choice.Handler("autumn (2)"));
        Assert.Equal("autumn", Label(shown));
        choice.Handler("winter");
        Assert.Equal(("autumn", 2), (Label(shown), updates));
    }

    [Fact]
    public void NothingRunningGivesNoList() =>
        Assert.Empty(CheatList.OfRuns("Season", new List<Run>(), run => run.Name, run => []));

    /// <summary>
    /// Single also proves that a choice replaces the earlier cheats instead of adding to them.
    /// </summary>
    private static string Label(CheatItem.Container container) => ((CheatItem.Text)Assert.Single(container.Cheats)).Value;
}
