/*
 * Carries the hints of EventsMainTutorial. Only Step1 reads lit anchors and a hand scale from
 * here, since Step2 lights and points at the row of the location it picks.
 */
using Game.Tutorials;

namespace Game.EventLocations;

internal sealed class EventsMainTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(EventsMainTutorial);

    public required string Step1Hint { get; init; }

    public Vector2 Step1HandScale { get; init; } = Vector2.One;

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public required string Step2Hint { get; init; }
}
