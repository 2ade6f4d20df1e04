namespace Game.LavaQuest;

/// <summary>How an avatar hops from one spot to the next.</summary>
internal sealed class AvatarsAnimationParameters
{
    internal float _moveDuration = 0.25f;
    internal Ease _moveEase = Ease.InOutSine;
    internal float _jumpHeight = 25;
    internal int _jumpCount = 1;

    public float MoveDuration => _moveDuration;

    public Ease MoveEase => _moveEase;

    public float JumpHeight => _jumpHeight;

    public int JumpCount => _jumpCount;
}
