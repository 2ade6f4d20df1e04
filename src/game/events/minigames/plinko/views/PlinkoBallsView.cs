using System.Numerics;
using System.Runtime.InteropServices;

namespace Game.MiniGames.Plinko;

/// <summary>
/// Draws the board's balls that have no look of their own, the developer's extra balls, as one layer over the board.
/// A thousand of them would otherwise be a thousand drawables that mostly lie on top of one another: a ball whose
/// solid face lies wholly under balls drawn after it is left out, for on a software renderer every pixel of every
/// ball costs its time.
/// </summary>
internal sealed class PlinkoBallsView : Graphic
{
    // The ball's drawing is a disc that reaches this share of its box from the middle, its outline included.
    internal const float FaceRadius = 0.49f;

    internal required PlinkoPhysicsWorldContainer _field;
    internal required Sprite _look;

    private readonly DiscCover _cover = new();
    private readonly List<PlinkoPhysicsWorldObject> _balls = [];
    private readonly List<Vector2> _centres = [];
    private bool[] _hidden = [];

    public PlinkoBallsView() => RaycastTarget = false;

    /// <summary>How many balls the last picture left out.</summary>
    public int LeftOut { get; private set; }

    protected override void OnDraw(Painter painter)
    {
        Gather();
        if (_balls.Count == 0)
            return;

        var layerToWorld = Node.LocalToWorld;
        // Under a fade nothing covers anything.
        var solid = Matrix3x2.Invert(layerToWorld, out var toLocal) && Color.A >= 1 && painter.Opacity >= 1;
        if (_hidden.Length < _balls.Count)
            _hidden = new bool[Math.Max(_balls.Count, 2 * _hidden.Length)];
        var hidden = _hidden.AsSpan(0, _balls.Count);
        hidden.Clear();

        // The cover is worked out in the layer's own space, measured in pixels of the picture. It holds for balls of
        // one size; should their sizes differ, every ball is drawn.
        if (solid)
        {
            var pixels = painter.PixelScale.X;
            var size = SizeOf(_balls[0].Node, layerToWorld);
            var alike = true;
            _centres.Clear();
            foreach (var ball in _balls)
            {
                _centres.Add(Vector2.Transform(Vector2.Transform(ball.Node.Rect.Center, ball.Node.LocalToWorld), toLocal) * pixels);
                alike &= MathF.Abs(SizeOf(ball.Node, layerToWorld) - size) < 0.01f;
            }

            if (alike)
                _cover.FindHidden(CollectionsMarshal.AsSpan(_centres), FaceRadius * size * pixels, hidden);
        }

        LeftOut = 0;
        for (var i = 0; i < _balls.Count; i++)
        {
            if (hidden[i])
            {
                LeftOut++;
                continue;
            }

            var ball = _balls[i].Node;
            painter.Transform = ball.LocalToWorld;
            painter.DrawSprite(_look, ball.Rect, Color);
        }
    }

    // The balls in the order they were added to the board, which is the order they would be drawn in.
    private void Gather()
    {
        _balls.Clear();
        var all = _field.BallObjects;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsAlive() && all[i].Node.ActiveInHierarchy && all[i].Node.Get<Graphic>() is null)
                _balls.Add(all[i]);
        }
    }

    // A ball's width in units of this layer.
    private static float SizeOf(Node ball, in Matrix3x2 layerToWorld) => ball.Rect.Width * AxisLength(ball.LocalToWorld) / AxisLength(layerToWorld);

    private static float AxisLength(in Matrix3x2 matrix) => new Vector2(matrix.M11, matrix.M12).Length();
}
