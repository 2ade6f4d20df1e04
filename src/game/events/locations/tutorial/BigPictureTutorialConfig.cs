/*
 * Supplies the hints, lit anchors and hand placement for the numbered steps of BigPictureTutorial,
 * the script that ScriptType ties it to. Hints and the hand's anchor must be given when it is
 * created; an omitted list of anchors is empty, not null.
 */
using Game.Tutorials;

namespace Game.EventLocations;

internal sealed class BigPictureTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(BigPictureTutorial);

    /// <summary>The group of the locations that the tutorial is for.</summary>
    public string Group { get; init; } = "BigPicture";

    public required string Step1Hint { get; init; }

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public required string Step2Hint { get; init; }

    public IReadOnlyList<string> Step2HighlightAnchors { get; init; } = [];

    public required string Step3Hint { get; init; }

    public IReadOnlyList<string> Step3HighlightAnchors { get; init; } = [];

    public required string Step4Hint { get; init; }

    /// <summary>
    /// Has no initialiser, so a config that leaves it out gets (0, 0, 0) and not (1, 1, 1).
    /// </summary>
    public System.Numerics.Vector3 Step4HandScale { get; init; }

    public required string Step4HandAnchor { get; init; }
}
