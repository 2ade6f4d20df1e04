/*
 * Shares its default text key with DressUpPaidTutorial's first step.
 */
namespace Game.DressUp;

internal sealed class DressUpPaidStartTutorialConfig() : DressUpStartTutorialConfigBase("tutorial.paidevent1")
{
    public override Type ScriptType => typeof(DressUpPaidStartTutorial);
}
