namespace Game.MiniGames.Plinko;

/// <summary>The points a peg has just given, rising from it for a second.</summary>
internal sealed class PlinkoFlyingNumberView : Component
{
    public const string Address = "plinko/PlinkoFlyingNumber";

    private const float Seconds = 1;
    private const float Rise = 120;

    internal required Label _label;

    public async Task Fly(int points, CancellationToken token)
    {
        _label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", points);
        Node.LocalScale = new Vector2(0.6f);
        var start = Node.LocalPosition;
        await new Sequence()
            .Append(Node.TweenScale(1.1f, 0.15f).SetEase(Ease.OutBack))
            .Join(Node.TweenLocalPosition(start + new Vector2(0, Rise), Seconds).SetEase(Ease.OutCubic))
            .Insert(Seconds * 0.6f, Tweens.To(() => _label.Color.A, value => _label.Color = _label.Color.WithAlpha(value), 0, Seconds * 0.4f))
            .WaitAsync(token).RanToCompletion();
        Node.DestroyNow();
    }

    [Template(Address)]
    private static Node Build()
    {
        var label = Kit.Text(default, 64, Ink.White);
        label.Node.Named("Flying number").Sized(200, 90);
        return label.Node.Add(new PlinkoFlyingNumberView { _label = label });
    }
}
