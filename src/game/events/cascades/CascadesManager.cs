/*
 * Holds the campaign models, which add themselves in OnInitialize and remove themselves on
 * completion or disposal. The requirement checker asks it whether one is in play, and the cheat
 * rows steer the first one through ForceStage and ForceProgress.
 */
namespace Game.Cascades;

/// <summary>The Cascades campaigns that run now, and the developer's stage and progress steppers for the first.</summary>
internal sealed class CascadesManager : ICheatProvider
{
    private readonly List<LoadableCascadesModel> _cascades = [];

    public IReadOnlyList<LoadableCascadesModel> Cascades => _cascades;

    public int Priority => 20;

    public IEnumerable<CheatList> Cheats => [new CheatList("Cascades", [.. Rows()], 0)];

    public void Register(LoadableCascadesModel model) => _cascades.Add(model);

    /// <summary>
    /// OnComplete and OnDispose both call this; for a model already gone, List.Remove just returns
    /// false.
    /// </summary>
    public void Unregister(LoadableCascadesModel model) => _cascades.Remove(model);

    public bool HasAnyActiveModel() => _cascades.Any(model => model.Unlocked && model.Started && !model.IsCompleted);

    private IEnumerable<CheatItem> Rows()
    {
        if (_cascades.FirstOrDefault() is not { Started: true } model)
            yield break;

        // With stages of 10 and 20 points, 15 points give index 1 and offset 10, so the rows read
        // stage 2 and progress 5.
        var (index, offset) = model.GetStageIndexAndOffset(model.GetPlayerPoints());
        yield return new CheatItem.Text("Stage");
        yield return new CheatItem.GroupH(new CheatItem.IncrementInt(index + 1, model.ForceStage, 1, 5));
        yield return new CheatItem.Text("Progress");
        yield return new CheatItem.GroupH(new CheatItem.IncrementInt(model.GetPlayerPoints() - offset, model.ForceProgress, 1, 5));
    }
}
