/*
 * Settings for the script that ScriptType names: two hint keys with an offset for each, anchors to
 * light in the first step, and the second step's hand. Each setting declared here has a default.
 */
using Game.Tutorials;

namespace Game.EventLocations;

internal sealed class NarrativeStoryTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(NarrativeStoryTutorial);

    public string Text1Hint { get; init; } = "tutorial.story2";

    public string Text2Hint { get; init; } = "tutorial.story3";

    public float Text1HintOffset { get; init; } = 700;

    public float Text2HintOffset { get; init; } = 700;

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public System.Numerics.Vector3 Step2HandScale { get; init; } = new(0.72f, 0.72f, 1);

    public float Step2HandTargetDuration { get; init; } = 2;
}
