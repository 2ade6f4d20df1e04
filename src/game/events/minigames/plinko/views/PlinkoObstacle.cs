namespace Game.MiniGames.Plinko;

/// <summary>A piece of the board's frame. The one at the top of the lane senses the ball leaving it.</summary>
internal sealed class PlinkoObstacle : Component, IContactHandler2D
{
    internal bool IsExitTrigger;

    public event Action? Crossed;

    public void OnContactBegan(in Contact2D contact)
    {
        if (IsExitTrigger && contact.Other.Tag == PlinkoBall.BallTag)
            Crossed?.Invoke();
    }
}
