/*
 * Shows a short-lived number that pops up, rises, fades and then destroys its own node. Two
 * templates build the same label with different format, size and ink; Initialize fills the format
 * and starts the flight, so one instance serves one showing.
 */
using System.Globalization;

namespace Game.MiniGames.Plinko;

/// <summary>The points or the multiplier just earned, rising from the ball for a moment.</summary>
internal sealed class PlinkoFlyingNumberView : Component
{
    public const string Address = "plinko/PlinkoFlyingNumber";
    public const string MultiplierAddress = "plinko/PlinkoFlyingMultiplier";

    private const float Rise = 120;

    internal required Label _text;
    internal string _format = "+{0}";
    internal float _lifespan = 1;

    public void Initialize(int score)
    {
        UpdateText(string.Format(CultureInfo.InvariantCulture, _format, score.ToString(CultureInfo.InvariantCulture)));
        // Fly runs at once up to its first await and reads the start position there, so the node
        // must be placed before this call.
        Fly(DestroyToken).Forget();
    }

    public void UpdateText(string text) => _text.Text = text;

    private async Task Fly(CancellationToken token)
    {
        Node.LocalScale = new Vector2(0.6f);
        var start = Node.LocalPosition;
        // With a lifespan of 1, the fade runs from 0.6 to 1.0 and ends together with the rise.
        await new Sequence()
            .Append(Node.TweenScale(1.1f, 0.15f).SetEase(Ease.OutBack))
            .Join(Node.TweenLocalPosition(start + new Vector2(0, Rise), _lifespan).SetEase(Ease.OutCubic))
            .Insert(_lifespan * 0.6f, Tweens.To(() => _text.Color.A, value => _text.Color = _text.Color.WithAlpha(value), 0, _lifespan * 0.4f))
            .WaitAsync(token).RanToCompletion();
        // The wait also ends when the node is destroyed early, which cancels the token.
        if (Node.IsAlive())
            Node.DestroyNow();
    }

    [Template(Address)]
    private static Node Build() => Number("Flying number", "+{0}", 64, Ink.White);

    [Template(MultiplierAddress)]
    private static Node BuildMultiplier() => Number("Flying multiplier", "x{0}", 84, Ink.Gold);

    private static Node Number(string name, string format, float size, TextStyle ink)
    {
        var label = Kit.Text(default, size, ink);
        label.Node.Named(name).Sized(240, 110);
        return label.Node.Add(new PlinkoFlyingNumberView { _text = label, _format = format }).Node;
    }
}
