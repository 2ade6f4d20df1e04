namespace Game.MiniGames.Plinko;

/// <summary>The lesson of the slots and the bar.</summary>
internal sealed class PlinkoTutorialFinishConfig : PlinkoBaseTutorialConfig
{
    public override Type ScriptType => typeof(PlinkoTutorialFinish);

    public string Text3Hint { get; init; } = "tutorial.plinko.text3";

    public float Text3HintOffset { get; init; } = 350;

    public string Text4Hint { get; init; } = "tutorial.plinko.text4";

    public float Text4HintOffset { get; init; } = 350;

    /// <summary>The hole around the slot, in the slot's own units.</summary>
    public Vector2 Rect3Size { get; init; } = new(240, 400);

    /// <summary>Where the slot sits in its hole, as a fraction of the hole's size.</summary>
    public Vector2 Rect3Pivot { get; init; } = new(0.5f, 0.15f);
}
