/*
 * Feeds EventLocationsTutorial, which runs only for a free location whose own config has the same
 * Group. Step 3 has no list of anchors because the script itself names what it lights.
 */
using Game.Tutorials;

namespace Game.EventLocations;

internal sealed class EventLocationsTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(EventLocationsTutorial);

    public string Group { get; init; } = "EventLocations";

    public required string Step3Hint { get; init; }

    public required string Step4Hint { get; init; }

    public required string Step5Hint { get; init; }

    public IReadOnlyList<string> Step4HighlightAnchors { get; init; } = [];

    public IReadOnlyList<string> Step5HighlightAnchors { get; init; } = [];
}
