/*
 * Supplies DailyPictureTutorial with its hints, highlighted anchors and hand scale, and links to
 * it through ScriptType. Step3 has no anchor list, because the script works out the anchor from
 * today's position.
 */
using Game.Tutorials;

namespace Game.DailyPicture;

internal sealed class DailyPictureTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(DailyPictureTutorial);

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public required string Step1Hint { get; init; }

    public Vector2 Step1HandScale { get; init; } = Vector2.One;

    public required string Step2Hint { get; init; }

    public IReadOnlyList<string> Step2HighlightAnchors { get; init; } = [];

    public required string Step3Hint { get; init; }

    public required string Step4Hint { get; init; }

    public IReadOnlyList<string> Step4HighlightAnchors { get; init; } = [];
}
