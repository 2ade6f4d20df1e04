/*
 * Holds the hint of EventLocationsEnergyTutorial and two seats for it: the script takes the
 * Extended anchor and offset when the energy products controller is present and enabled, and the
 * Regular pair otherwise.
 */
using Game.Tutorials;

namespace Game.EventLocations;

internal sealed class EventLocationsEnergyTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(EventLocationsEnergyTutorial);

    public required string Step1Hint { get; init; }

    public float Step1HintOffsetRegular { get; init; } = 390;

    public float Step1HintOffsetExtended { get; init; } = 700;

    public TutorialNoticeModel.Anchor Step1HintAnchorRegular { get; init; } = TutorialNoticeModel.Anchor.Bottom;

    public TutorialNoticeModel.Anchor Step1HintAnchorExtended { get; init; } = TutorialNoticeModel.Anchor.Bottom;
}
