/*
 * Names the tutorial class that the repeated-arrangement hint's settings run.
 */
using Game.Tutorials;
namespace Game.Flasks;

internal sealed class FlasksIncorrectPlacedTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(FlasksIncorrectPlacedTutorial);
}
