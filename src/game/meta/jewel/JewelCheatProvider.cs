/*
 * Offers one cheat that jumps to a level by its index. It rewrites the progress so that the levels
 * before it count as won, then launches it with saving of its progress turned off.
 */
namespace Game.Jewel;

internal sealed class JewelCheatProvider(
    JewelProgressionManager progression,
    JewelLevelLauncher launcher,
    [Inject(Id = GameParams.GlobalProgressionId)] IProgressOperationManager primaryProgression) : ICheatProvider
{
    public int Priority => 3;

    public IEnumerable<CheatList> Cheats =>
    [
        new("Progression", [new CheatItem.IncrementInt(progression.CurrentLevel?.Index ?? 1, PlayLevelByIndex, 1) { Title = "Play" }]),
    ];

    private int PlayLevelByIndex(int value)
    {
        // Counts the levels before the wanted one; a count equal to the list's length means that
        // no level has this index.
        var position = progression.Levels.TakeWhile(level => level.Index != value).Count();
        if (position == progression.Levels.Count)
            return value;

        progression.ImportCompletedLevels(position);
        progression.UpdateSagaLevel();
        launcher.EnterCore(primaryProgression, saveLevelProgress: false, GameParams.AdminSource, resume: false).Forget();
        return value;
    }
}
