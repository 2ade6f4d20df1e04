using Game.Tutorials;

namespace Game.DressUp;

internal sealed class DressUpStartTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(DressUpStartTutorial);

    public string Text0Hint { get; init; } = "dressup.tutorial0";

    public float Text0HintOffset { get; init; } = 700;

    public Vector2 Step0HandScale { get; init; } = new(0.72f, 0.72f);

    public IReadOnlyList<string> Step0HighlightAnchors { get; init; } = [];
}
