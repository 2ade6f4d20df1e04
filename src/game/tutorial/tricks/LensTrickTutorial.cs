using Game.Tricks;

namespace Game.Tutorials;

internal sealed class LensTrickTutorialConfig : TrickPickerTutorialConfig
{
    public override Type ScriptType => typeof(LensTrickTutorial);
}

/// <summary>Has the hand carry the lens about, until the player touches it.</summary>
internal sealed class LensTrickTutorial(TricksManager tricksManager) : TrickPickerTutorial<LensTrickTutorialConfig>
{
    public const string PICKER_ANCHOR_ID = "lens_pick_panel";

    protected override bool CanRun => GameplayManager.LevelInfo is not null && TrickTutorialsEnabled;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    // As the words that brought the lens out: by the shelf while it holds nothing, beside the lens's banner. These speak
    // of the board, onto which the lens goes next, so they lie over that empty shelf rather than over the board's top.
    protected override string WordsSeat => ShelfOrRoomSeat;

    protected override void OnHandAttached(TutorialHand hand)
    {
        LetWordsLieOverAnEmptyShelf(BoardTutorialAnchors.ShelfText);
        if (hand.Node.GetInParent<ColorLensTrickPicker>() is not { } picker)
            return;

        picker.PlayerInputStarted += LetGo;
        picker.FollowTutorialHand(hand);
        Defer(() =>
        {
            picker.PlayerInputStarted -= LetGo;
            picker.OrNull()?.StopFollowingTutorialHand();
        });
    }

    // The words go as soon as the player takes the lens, but the board stays where it is until the lens has been
    // dropped and has done its work, so that the colour under the glass is the one that the player let go over.
    private void LetGo()
    {
        KeepHintRoomWhile(() => tricksManager.IsTrickActive);
        EndDemonstration();
    }

    private Task Step1(CancellationToken token) => Demonstrate(PICKER_ANCHOR_ID, "trick.lens.tutor", "soft_trick_lens_03", token);

    [EventHandler(TrickEvent.USED), EventHandler(TrickEvent.DEACTIVATED)]
    private void OnTrickUsed(ITrickHandler handler)
    {
        if (handler is LensTrickHandler)
            EndDemonstration();
    }
}
