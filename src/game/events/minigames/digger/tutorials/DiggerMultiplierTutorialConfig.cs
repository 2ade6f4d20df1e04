/*
 * Settings of the multiplier lesson: its script type, hint text and the hint's offset.
 */
using Game.Tutorials;

namespace Game.MiniGames.Digger;

internal sealed class DiggerMultiplierTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(DiggerMultiplierTutorial);

    public string TextHint { get; init; } = "";

    public float TextHintOffset { get; init; } = 700;
}
