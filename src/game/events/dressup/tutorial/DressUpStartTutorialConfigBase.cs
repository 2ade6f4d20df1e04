using Game.Tutorials;

namespace Game.DressUp;

/// <summary>The one step of a start lesson: its text, where the text stands, the hand's size and what it lifts above the veil.</summary>
internal abstract class DressUpStartTutorialConfigBase(string text0Hint) : TutorialScriptConfig
{
    public string Text0Hint { get; init; } = text0Hint;

    public float Text0HintOffset { get; init; } = 700;

    public Vector2 Step0HandScale { get; init; } = new(0.72f, 0.72f);

    public IReadOnlyList<string> Step0HighlightAnchors { get; init; } = [];
}
