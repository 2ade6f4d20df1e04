using Game.Tricks;

namespace Game.Tutorials;

internal sealed class MagnetTrickUseTutorialConfig : TrickUseTutorialConfig
{
    public override Type ScriptType => typeof(MagnetTrickUseTutorial);
}

internal sealed class MagnetTrickUseTutorial(TricksManager tricksManager) : TrickUseTutorial<MagnetTrickUseTutorialConfig>
{
    // The Magnet comes with the level's first board, whose shelf holds nothing yet: its words stand by that shelf where
    // a place by it holds them, and hold no room above the board for the level. Where none does, and on a shelf that
    // holds something, as on a level left and come back to, they go to the room, which opens as they come.
    protected override bool TakesHintRoom => false;

    protected override string HintSeat => ShelfOrRoomSeat;

    protected override bool CheckCanRun() => base.CheckCanRun() && tricksManager.GetConfig<MagnetTrickConfigData>() is not null;
}
