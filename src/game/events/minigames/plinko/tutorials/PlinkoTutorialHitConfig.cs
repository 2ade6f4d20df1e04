namespace Game.MiniGames.Plinko;

/// <summary>The lesson of the pegs.</summary>
internal sealed class PlinkoTutorialHitConfig : PlinkoBaseTutorialConfig
{
    public override Type ScriptType => typeof(PlinkoTutorialHit);

    public string Text2Hint { get; init; } = "tutorial.plinko.text2";

    public float Text2HintOffset { get; init; } = 350;

    /// <summary>The hole around the peg, in the peg's own units.</summary>
    public Vector2 Rect2Size { get; init; } = new(200, 200);
}
