namespace Game.Tutorials;

internal sealed class ShelfCleanerTrickUseTutorialConfig : TrickUseTutorialConfig
{
    public override Type ScriptType => typeof(ShelfCleanerTrickUseTutorial);
}

/// <summary>Points at the Shelf Cleaner once the stash is half full.</summary>
internal sealed class ShelfCleanerTrickUseTutorial : TrickUseTutorial<ShelfCleanerTrickUseTutorialConfig>
{
    protected override bool CheckCanRun()
    {
        var stash = BoardController.Model.Stash;
        return base.CheckCanRun() && stash.Size - stash.FreePlaces >= stash.FreePlaces;
    }
}
