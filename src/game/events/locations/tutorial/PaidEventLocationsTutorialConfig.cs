/*
 * Gives PaidEventLocationsTutorial the hint for each of its steps; all three are required, so no
 * initializer may omit one.
 */
using Game.Tutorials;

namespace Game.EventLocations;

internal sealed class PaidEventLocationsTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(PaidEventLocationsTutorial);

    public required string Step2Hint { get; init; }

    public required string Step3Hint { get; init; }

    public required string Step4Hint { get; init; }
}
