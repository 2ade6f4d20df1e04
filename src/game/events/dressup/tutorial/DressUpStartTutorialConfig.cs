/*
 * Ties the free events' hub lesson to its default text.
 */
namespace Game.DressUp;

internal sealed class DressUpStartTutorialConfig() : DressUpStartTutorialConfigBase("dressup.tutorial0")
{
    public override Type ScriptType => typeof(DressUpStartTutorial);
}
