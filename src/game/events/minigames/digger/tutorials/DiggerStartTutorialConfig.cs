using Game.Tutorials;

namespace Game.MiniGames.Digger;

internal sealed class DiggerStartTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(DiggerStartTutorial);

    /// <summary>Shown while the player is to open the pointed cell.</summary>
    public string TextHint1 { get; init; } = "";

    /// <summary>Shown over the field and the showcase.</summary>
    public string TextHint2 { get; init; } = "";

    public float TextHint1Offset { get; init; } = 700;

    public float TextHint2Offset { get; init; } = 250;

    public System.Numerics.Vector3 Step1HandScale { get; init; } = new(0.72f, 0.72f, 1);
}
