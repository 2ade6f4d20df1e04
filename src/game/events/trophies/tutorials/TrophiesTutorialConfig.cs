/*
 * Names TrophiesTutorial as the script to run, and carries a hint for each of its two steps and
 * the first step's hand scale and highlighted anchors.
 */
using Game.Tutorials;

namespace Game.Trophies;

internal sealed class TrophiesTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(TrophiesTutorial);

    public System.Numerics.Vector3 Step1HandScale { get; init; } = System.Numerics.Vector3.One;

    public string Step1Hint { get; init; } = "";

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public string Step2Hint { get; init; } = "";
}
