/*
 * Gives defaults for all that NarrativeStoryStartTutorial reads; the script uses only X and Y of
 * HandScale, and counts the offset from a centre anchor.
 */
using Game.Tutorials;

namespace Game.EventLocations;

internal sealed class NarrativeStoryStartTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(NarrativeStoryStartTutorial);

    public string TextHint { get; init; } = "tutorial.story1";

    public float TextHintOffset { get; init; } = 700;

    public System.Numerics.Vector3 HandScale { get; init; } = new(0.72f, 0.72f, 1);
}
