using Game.Tricks;

namespace Game.Tutorials;

internal sealed class MagnetTrickUseTutorialConfig : TrickUseTutorialConfig
{
    public override Type ScriptType => typeof(MagnetTrickUseTutorial);
}

internal sealed class MagnetTrickUseTutorial(TricksManager tricksManager) : TrickUseTutorial<MagnetTrickUseTutorialConfig>
{
    // The Magnet comes with the level's first board, whose shelf holds nothing yet: its words stand by that shelf, or
    // over the board's top where no place by it holds them, and hold no room above the board, which then keeps one place and size through the lesson and after it. A shelf that
    // holds something, as on a level left and come back to, sends them to the room, which opens as they come.
    protected override bool TakesHintRoom => false;

    protected override string HintSeat => ShelfOrRoomSeat;

    protected override bool CheckCanRun() => base.CheckCanRun() && tricksManager.GetConfig<MagnetTrickConfigData>() is not null;
}
