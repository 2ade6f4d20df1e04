using Game.Tutorials;

namespace Game.DressUp;

internal sealed class DressUpPaidStartTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(DressUpPaidStartTutorial);

    public string Text0Hint { get; init; } = "tutorial.paidevent1";

    public float Text0HintOffset { get; init; } = 700;

    public Vector2 Step0HandScale { get; init; } = new(0.72f, 0.72f);

    public IReadOnlyList<string> Step0HighlightAnchors { get; init; } = [];
}
