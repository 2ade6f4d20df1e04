namespace Game.MiniGames.Plinko;

/// <summary>The ball: it waits on the plunger's seat, flies, bounces and lands.</summary>
internal sealed class PlinkoBall : Component
{
    public const string BallTag = "ball";
    public const string DebugTag = "debug_ball";

    // The developer's extra balls pass through each other and the real one: each lands as a ball alone would, and a
    // thousand of them never pile into one heap at the seat.
    public const int BallLayer = 1;
    public const int DebugLayer = 2;

    internal required Rigidbody2D _body;

    public Rigidbody2D Body => _body;

    /// <summary>For an extra ball of the developer's: the multiplier of the slot it landed in.</summary>
    public event Action<float>? Landed;

    public void OnLanded(float multiplier) => Landed?.Invoke(multiplier);

    /// <summary>Back on the seat, at rest and out of the world until launched; the seat lies beside it in the board.</summary>
    public void Seat(Node seat)
    {
        _body.Simulated = false;
        _body.Stop();
        Node.AnchoredPosition = seat.AnchoredPosition;
        Node.LocalRotation = 0;
    }

    public void Launch(float impulse)
    {
        _body.Teleport(Node.Position);
        _body.Simulated = true;
        _body.Stop();
        _body.AddImpulse(new Vector2(0, impulse) * _body.Mass);
    }
}
