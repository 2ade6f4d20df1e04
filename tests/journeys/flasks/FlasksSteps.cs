using Game.Flasks;

namespace Gemlace.Journeys.Flasks;

/// <summary>How a player opens the flasks from the gallery's shelf and pours them onto their shelf.</summary>
internal static class FlasksSteps
{
    public const string Widget = "Flasks widget";

    /// <summary>
    /// From the widget on the gallery's shelf into the flasks, past their start window when they have not begun yet,
    /// until the stage's row of flasks has settled.
    /// </summary>
    public static FlasksMainWindow OpenFromTheShelf(this Journey game)
    {
        game.Click(Widget);
        game.Until(() => game.Find<FlasksMainWindow>() is not null || game.Find<FlasksStartWindow>() is not null, "the flasks to open");
        if (game.Find<FlasksStartWindow>() is { } start)
        {
            game.Finish(start.Model.ShowCompletion);
            game.Click("magicflasks.start.play", start.Node);
        }

        var main = game.Sees<FlasksMainWindow>();
        game.Until(() => main.EventModel.CurrentStage is { } stage && main.EntriesListView.GetAllActiveInstances().Count == stage.Entries.Length
            && !main.IsInAnimation, "the row of flasks");
        return main;
    }

    /// <summary>
    /// The stage rewards list every stage, the last under the grand prize's sigil, and show the grand prize once: no
    /// second card repeats it, to be read as a second prize.
    /// </summary>
    public static void SeesTheGrandPrizeOnce(this Journey game, FlasksRewardsWindow rewards)
    {
        var stages = rewards.Model.EventModel.Stages;
        game.Until(() => rewards.StagesListView.ActiveInstances<FlasksStageView>().Count == stages.Count, "the stages");
        var last = rewards.StagesListView.ActiveInstances<FlasksStageView>()[^1];
        Assert.True(last.Model.IsLast && last._finishLine!.ActiveInHierarchy, "The last stage does not wear the grand prize's sigil.");
        var shown = rewards.Node.GetAllInChildren<FlasksStageView>().Where(view => view.Node.ActiveInHierarchy).ToList();
        Assert.Equal(stages.Count, shown.Count);
        Assert.Single(shown, view => ReferenceEquals(view.Model.StageReward, stages[^1].Reward));
    }

    /// <summary>Pours the flasks that the shelf's free places want, left to right, so that its check finds it right.</summary>
    public static void PourInOrder(this Journey game, FlasksMainWindow main) =>
        game.Pour(main, [.. main.EventModel.CurrentStage!.Shelves[0].Entries.Where(segment => segment.State == FlasksShelfSegmentState.Default)
            .Select(segment => segment.TargetId)]);

    /// <summary>Pours the flasks of these ids onto the shelf's free places, left to right, a tap on each.</summary>
    public static void Pour(this Journey game, FlasksMainWindow main, IReadOnlyList<byte> ids)
    {
        var stage = main.EventModel.CurrentStage!;
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == stage.Entries.Length && !main.IsInAnimation, "the row of flasks");
        game.Wait(0.5);
        foreach (var id in ids)
        {
            var index = Array.FindIndex(stage.Entries, entry => entry.Id == id);
            game.Until(() => !main.IsInStageAnimation, "the shelf to be free");
            var view = main.EntriesListView.GetView(index)!;
            game.Click(view.Node);
            game.Until(() => stage.Entries[index].IsUsed, $"flask {index + 1} on the shelf");
        }
    }
}
