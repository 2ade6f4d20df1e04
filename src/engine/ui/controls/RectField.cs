namespace Gemlace.Engine;

/// <summary>A rectangle as x, y, width and height.</summary>
public sealed class RectField : FloatsField<Rect>
{
    protected override float[] Split(Rect value) => [value.X, value.Y, value.Width, value.Height];

    protected override Rect Join(float[] parts) => new(parts[0], parts[1], parts[2], parts[3]);
}
