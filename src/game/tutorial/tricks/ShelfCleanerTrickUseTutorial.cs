namespace Game.Tutorials;

internal sealed class ShelfCleanerTrickUseTutorialConfig : TrickUseTutorialConfig
{
    public override Type ScriptType => typeof(ShelfCleanerTrickUseTutorial);
}

/// <summary>Points at the Shelf Cleaner once the stash is half full.</summary>
internal sealed class ShelfCleanerTrickUseTutorial : TrickUseTutorial<ShelfCleanerTrickUseTutorialConfig>
{
    // Its words come once the shelf has half filled, well into the board: the board keeps the place it had from the
    // level's start, under the room held for them, to the level's end.
    protected override bool KeepsHintRoomToTheEnd => true;

    protected override bool CheckCanRun()
    {
        var stash = BoardController.Model.Stash;
        return base.CheckCanRun() && stash.Size - stash.FreePlaces >= stash.FreePlaces;
    }
}
