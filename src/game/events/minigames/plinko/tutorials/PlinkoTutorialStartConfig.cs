namespace Game.MiniGames.Plinko;

/// <summary>The lesson of the plunger. Places are in the board's own units, from its centre.</summary>
internal sealed class PlinkoTutorialStartConfig : PlinkoBaseTutorialConfig
{
    public override Type ScriptType => typeof(PlinkoTutorialStart);

    public string Text1Hint { get; init; } = "tutorial.plinko.text1";

    public float Text1HintOffset { get; init; } = 350;

    /// <summary>The part of the board left clear: the lane with its plunger.</summary>
    public Rect Step1Rect { get; init; } = new(450, -750, 150, 1140);

    public System.Numerics.Vector3 Step1HandScale { get; init; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>From the plunger's head to the hand's fingertip.</summary>
    public Vector2 Step1HandOffset { get; init; } = new(0, 40);
}
