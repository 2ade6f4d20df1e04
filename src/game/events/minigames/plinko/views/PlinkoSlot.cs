namespace Game.MiniGames.Plinko;

/// <summary>A slot at the foot of the board: the ball that lands in it multiplies the round's score.</summary>
internal sealed class PlinkoSlot : Component, IContactHandler2D
{
    public const string Special = nameof(Special);
    public const string Default = nameof(Default);

    internal required float Multiplier;
    internal required Node _look;

    public event Action<PlinkoSlot>? Landed;

    public void Flash() => _look.PunchScale(0.2f, 0.4f);

    public void OnContactBegan(in Contact2D contact)
    {
        if (contact.Other.Tag == PlinkoBall.BallTag)
            Landed?.Invoke(this);
        else if (contact.Other.Tag == PlinkoBall.DebugTag)
            contact.Other.Node.Get<PlinkoBall>()?.OnLanded(Multiplier);
    }
}
