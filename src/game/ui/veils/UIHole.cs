namespace Core.UI;

/// <summary>A dimming with a round, soft-edged hole in it: a spotlight.</summary>
internal sealed class UIHole : Graphic
{
    private const int Segments = 48;

    /// <summary>As fractions of the node's rectangle.</summary>
    public Vector2 Center { get; set => Changed(ref field, value); } = new(0.5f);

    /// <summary>As a fraction of the node's shorter side.</summary>
    public float Radius { get; set => Changed(ref field, value); } = 0.5f;

    /// <summary>The share of the radius over which the hole fades into the dimming.</summary>
    public float Smooth { get; set => Changed(ref field, value); }

    public void SetState(bool state) => Enabled = state;

    // The dimming is drawn as a ring that reaches past every corner.
    protected override void OnBuilt() => Node.GetOrAdd<RectMask>();

    protected override void OnDraw(Painter painter)
    {
        var area = Node.Rect;
        var center = area.PointAt(Center);
        var edge = Radius * Math.Min(area.Width, area.Height);
        DrawRing(painter, center, edge * (1 - Mathf.Clamp01(Smooth)), edge, Color.WithAlpha(0));
        DrawRing(painter, center, edge, edge + area.Size.Length() + Vector2.Distance(center, area.Center), Color);
    }

    private void DrawRing(Painter painter, Vector2 center, float inner, float outer, Color innerColor)
    {
        for (var i = 0; i < Segments; i++)
        {
            var (from, to) = (Direction(i), Direction(i + 1));
            painter.DrawQuad(
                null,
                new Vertex(center + from * inner, default, innerColor),
                new Vertex(center + from * outer, default, Color),
                new Vertex(center + to * outer, default, Color),
                new Vertex(center + to * inner, default, innerColor));
        }

        static Vector2 Direction(int step) => new(MathF.Cos(MathF.Tau * step / Segments), MathF.Sin(MathF.Tau * step / Segments));
    }
}
