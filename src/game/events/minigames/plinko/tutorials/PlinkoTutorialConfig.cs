using Game.Tutorials;

namespace Game.MiniGames.Plinko;

internal sealed class PlinkoTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(PlinkoTutorial);

    /// <summary>Pull the plunger.</summary>
    public string Text1 { get; init; } = "";

    /// <summary>What a peg gives.</summary>
    public string Text2 { get; init; } = "";

    /// <summary>What the slot does.</summary>
    public string Text3 { get; init; } = "";

    /// <summary>What the bar pays.</summary>
    public string Text4 { get; init; } = "";

    public float HintOffset { get; init; } = 600;
}
