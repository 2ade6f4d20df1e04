using System.Numerics;
using System.Runtime.InteropServices;

namespace Game.MiniGames.Plinko;

/// <summary>
/// Draws the balls added to the board after its own, the developer's extra balls, as one layer over the board: it
/// takes over their looks while they are on it. A thousand of them would otherwise be a thousand drawables that mostly
/// lie on top of one another: a ball whose solid face lies wholly under balls drawn after it is left out, for on a
/// software renderer every pixel of every ball costs its time.
/// </summary>
internal sealed class PlinkoBallsView : Graphic
{
    // The ball's drawing is a disc that reaches this share of its box from the middle, its outline included.
    internal const float FaceRadius = 0.49f;

    internal required Sprite _look;

    private readonly DiscCover _cover = new();
    private readonly List<Image> _balls = [];
    private readonly List<Image> _drawn = [];
    private readonly List<Vector2> _centres = [];
    private bool[] _hidden = [];

    public PlinkoBallsView() => RaycastTarget = false;

    /// <summary>How many balls the last picture left out.</summary>
    public int LeftOut { get; private set; }

    /// <summary>Draws the ball from now on, if it shows the board's ball drawing; its own look is switched off.</summary>
    public void Adopt(PlinkoPhysicsWorldObject ball)
    {
        if (ball.Node.Get<Image>() is not { Enabled: true } look || look.Sprite != _look || _balls.Contains(look))
            return;

        look.Enabled = false;
        _balls.Add(look);
        Redraw.Request();
    }

    /// <summary>Gives the ball its own look back.</summary>
    public void Release(PlinkoPhysicsWorldObject ball)
    {
        if (ball.Node.Get<Image>() is { } look && _balls.Remove(look) && look.IsAlive())
            look.Enabled = true;
    }

    protected override void OnDraw(Painter painter)
    {
        Gather();
        if (_drawn.Count == 0)
            return;

        var layerToWorld = Node.LocalToWorld;
        // Under a fade nothing covers anything.
        var solid = Matrix3x2.Invert(layerToWorld, out var toLocal) && painter.Opacity >= 1;
        if (_hidden.Length < _drawn.Count)
            _hidden = new bool[Math.Max(_drawn.Count, 2 * _hidden.Length)];
        var hidden = _hidden.AsSpan(0, _drawn.Count);
        hidden.Clear();

        // The cover is worked out in the layer's own space, measured in pixels of the picture. It holds for opaque
        // balls of one size; should one differ, every ball is drawn.
        if (solid)
        {
            var pixels = painter.PixelScale.X;
            var size = SizeOf(_drawn[0].Node, layerToWorld);
            var alike = true;
            _centres.Clear();
            foreach (var ball in _drawn)
            {
                _centres.Add(Vector2.Transform(Vector2.Transform(ball.Node.Rect.Center, ball.Node.LocalToWorld), toLocal) * pixels);
                alike &= ball.Color.A >= 1 && MathF.Abs(SizeOf(ball.Node, layerToWorld) - size) < 0.01f;
            }

            if (alike)
                _cover.FindHidden(CollectionsMarshal.AsSpan(_centres), FaceRadius * size * pixels, hidden);
        }

        LeftOut = 0;
        for (var i = 0; i < _drawn.Count; i++)
        {
            if (hidden[i])
            {
                LeftOut++;
                continue;
            }

            var ball = _drawn[i];
            painter.Transform = ball.Node.LocalToWorld;
            painter.DrawSprite(_look, ball.Node.Rect, ball.Color);
        }
    }

    // The balls in the order they came onto the board, which is the order they would have been drawn in.
    private void Gather()
    {
        _balls.RemoveAll(static look => !look.IsAlive());
        _drawn.Clear();
        foreach (var look in _balls)
        {
            if (look.Node.ActiveInHierarchy)
                _drawn.Add(look);
        }

        // While it draws balls, the layer shows what their template would have shown.
        Node.TemplateAddress = _drawn.Count > 0 ? _drawn[0].Node.TemplateAddress : null;
    }

    // A ball's width in units of this layer.
    private static float SizeOf(Node ball, in Matrix3x2 layerToWorld) => ball.Rect.Width * AxisLength(ball.LocalToWorld) / AxisLength(layerToWorld);

    private static float AxisLength(in Matrix3x2 matrix) => new Vector2(matrix.M11, matrix.M12).Length();
}
