/*
 * Holds the texts, offsets and hand size that DressUpPaidTutorial reads as its two steps run.
 */
using Game.Tutorials;

namespace Game.DressUp;

internal sealed class DressUpPaidTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(DressUpPaidTutorial);

    public string Text1Hint { get; init; } = "tutorial.paidevent1";

    public string Text2Hint { get; init; } = "tutorial.paidevent2";

    public float Text1HintOffset { get; init; } = 700;

    public float Text2HintOffset { get; init; } = 700;

    /// <summary>
    /// Applies whether the hand points at a locked piece or the price button.
    /// </summary>
    public Vector2 Step2HandScale { get; init; } = new(0.72f, 0.72f);
}
