namespace Game.LavaQuest;

/// <summary>How an avatar hops from one spot to the next.</summary>
internal sealed class AvatarsAnimationParameters
{
    public float MoveDuration { get; init; } = 0.25f;

    public Ease MoveEase { get; init; } = Ease.InOutSine;

    public float JumpHeight { get; init; } = 25;

    public int JumpCount { get; init; } = 1;
}
