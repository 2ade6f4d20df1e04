namespace Game.MiniGames.Plinko;

/// <summary>A peg that the ball scores on: each hit is worth one more, from its least to its most, and then stays there.</summary>
internal sealed class PlinkoBumper : Component, IContactHandler2D
{
    public const string Initial = nameof(Initial);
    public const string Complete = nameof(Complete);

    internal required int Min;
    internal required int Max;
    internal required StateViewContainer _states;
    internal required Label _label;
    internal required Node _look;

    public event Action<PlinkoBumper>? Hit;

    public int Value { get; private set; }

    public void ResetBumper()
    {
        Value = Min;
        _states.State = Initial;
        _label.Text = Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Counts a hit and answers what it scored.</summary>
    public int Score()
    {
        var scored = Value;
        Value = Math.Min(Max, Value + 1);
        _states.State = Value >= Max ? Complete : $"State_{Value - Min}";
        _label.Text = Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Tweens.Kill(_look, complete: true);
        _look.PunchScale(0.25f, 0.25f);
        return scored;
    }

    public void OnContactBegan(in Contact2D contact)
    {
        if (contact.Other.Tag == PlinkoBall.BallTag)
            Hit?.Invoke(this);
    }
}
