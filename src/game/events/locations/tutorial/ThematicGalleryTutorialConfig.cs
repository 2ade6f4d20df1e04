using Game.Tutorials;

namespace Game.EventLocations;

internal sealed class ThematicGalleryTutorialConfig : TutorialScriptConfig
{
    public const string Step1Hint = "tutorial.thematic1";
    public const string Step2Hint = "tutorial.thematic2";

    public override Type ScriptType => typeof(ThematicGalleryTutorial);

    /// <summary>The group of the galleries that the tutorial is for.</summary>
    public required string Group { get; init; }

    public IReadOnlyList<string> Step2HighlightAnchors { get; init; } = [];
}
