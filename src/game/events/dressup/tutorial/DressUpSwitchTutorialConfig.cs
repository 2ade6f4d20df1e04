/*
 * Feeds DressUpSwitchTutorial, whose two steps use the fields numbered 5 and 6.
 */
using Game.Tutorials;

namespace Game.DressUp;

internal sealed class DressUpSwitchTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(DressUpSwitchTutorial);

    public string Text5Hint { get; init; } = "dressup.tutorial5";

    public string Text6Hint { get; init; } = "dressup.tutorial6";

    /// <summary>
    /// Zero unless configured, leaving the words unshifted from their centre anchor.
    /// </summary>
    public float Text5HintOffset { get; init; }

    public float Text6HintOffset { get; init; } = 250;

    public Vector2 Step5HandScale { get; init; } = new(0.72f, 0.72f);
}
