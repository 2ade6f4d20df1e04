/*
 * Names FirstTrophyTutorial as the script to run and carries the hint its single step shows.
 */
using Game.Tutorials;

namespace Game.Trophies;

internal sealed class FirstTrophyTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(FirstTrophyTutorial);

    public string Step1Hint { get; init; } = "";
}
