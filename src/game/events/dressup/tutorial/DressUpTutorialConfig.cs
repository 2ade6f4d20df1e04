/*
 * Holds the text keys, hint offsets and hand scales of the dress-up tutorial, and names through
 * ScriptType the script they belong to; every setting has a default and can be replaced only while
 * the object is being initialised.
 */
using Game.Tutorials;

namespace Game.DressUp;

internal sealed class DressUpTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(DressUpTutorial);

    public string Text1Hint { get; init; } = "dressup.tutorial1";

    public string Text2Hint { get; init; } = "dressup.tutorial2";

    public string Text3Hint { get; init; } = "dressup.tutorial3";

    public string Text4Hint { get; init; } = "dressup.tutorial4";

    public float Text1HintOffset { get; init; } = 700;

    public float Text2HintOffset { get; init; } = 700;

    public float Text3HintOffset { get; init; } = 700;

    public float Text4HintOffset { get; init; } = 700;

    public Vector2 Step2HandScale { get; init; } = new(0.72f, 0.72f);

    public Vector2 Step4HandScale { get; init; } = new(0.72f, 0.72f);
}
