using Game.Tricks;

namespace Game.Tutorials;

internal sealed class MagnetTrickUseTutorialConfig : TrickUseTutorialConfig
{
    public override Type ScriptType => typeof(MagnetTrickUseTutorial);
}

internal sealed class MagnetTrickUseTutorial(TricksManager tricksManager) : TrickUseTutorial<MagnetTrickUseTutorialConfig>
{
    // The Magnet comes with the level's first board, whose shelf holds nothing yet: its words stand by that shelf where
    // a place by it holds them, and hold no room above the board for the level. They speak of the Magnet and of the
    // board's diamonds, not of the shelf: where no place beside the shelf holds them, as under a board that spans the
    // window, they lie over the empty shelf, off its offer and the tricks, so that the board keeps its size while they
    // show. On a shelf that holds something, as on a level left and come back to, they go to the room, which opens as
    // they come.
    protected override bool TakesHintRoom => false;

    protected override bool WordsMayLieOverAnEmptyShelf => true;

    protected override string HintSeat => ShelfOrRoomSeat;

    protected override bool CheckCanRun() => base.CheckCanRun() && tricksManager.GetConfig<MagnetTrickConfigData>() is not null;
}
