using Game.Tricks;

namespace Game.Tutorials;

internal sealed class WandTrickTutorialConfig : TrickPickerTutorialConfig
{
    public override Type ScriptType => typeof(WandTrickTutorial);
}

/// <summary>Shows the drag of the wand, until it is used or put away.</summary>
internal sealed class WandTrickTutorial : TrickPickerTutorial<WandTrickTutorialConfig>
{
    public const string PICKER_ANCHOR_ID = "wand_pick_panel";

    protected override bool CanRun => base.CanRun && TrickTutorialsEnabled;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    // The player drags the frame with the pointer down: the glove would lie over the frame being placed.
    protected override void OnHandAttached(TutorialHand hand) => hand.StandsAsideWhilePressed = true;

    private Task Step1(CancellationToken token) => Demonstrate(PICKER_ANCHOR_ID, "tutorial.wand", "soft_trick_wand_03", token);

    [EventHandler(TrickEvent.USED), EventHandler(TrickEvent.DEACTIVATED)]
    private void OnTrickUsed() => EndDemonstration();
}
