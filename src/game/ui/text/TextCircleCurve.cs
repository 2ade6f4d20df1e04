namespace Core.UI;

internal enum DirtyMode
{
    None = 0,
    MeshModifyOnly = 1,
    FullRebuild = 2,
}

/// <summary>Lays a label's glyphs on the arc of a circle. A negative radius arches the text upwards.</summary>
internal sealed class TextCircleCurve : GlyphEffect
{
    /// <summary>Whether each glyph is bent too, rather than only turned.</summary>
    internal bool _allowDeformation;

    private Vector2 _pivot;
    private float _radius;
    private float _angle;
    private DirtyMode _dirty = DirtyMode.MeshModifyOnly;

    /// <summary>The point of the label that stays where it is.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (Vector2.DistanceSquared(_pivot, value) < 1e-10f)
                return;

            _pivot = value;
            SetDirty(DirtyMode.FullRebuild);
        }
    }

    /// <summary>Left at zero, it is chosen so that the text spans a quarter of the circle.</summary>
    public float Radius { get => _radius; set => Change(ref _radius, value); }

    /// <summary>Degrees.</summary>
    public float Angle { get => _angle; set => Change(ref _angle, value); }

    public Vector2 Center
    {
        get => Pivot + new Vector2(Radius, 0).Rotated(Angle + 90);
        set
        {
            var offset = value - Pivot;
            var sign = Radius >= 0 ? 1 : -1;
            var angle = MathF.Atan2(offset.Y, offset.X) * Mathf.Rad2Deg - 90 + (sign < 0 ? 180 : 0);
            Angle = angle > 180 ? angle - 360 : angle;
            Radius = sign * offset.Length();
        }
    }

    /// <summary>Where a point of the straight text lies on the circle.</summary>
    public Vector2 RotatePoint(Vector2 point) => Center + new Vector2(Radius - point.Y, 0).Rotated(DegreesAt(point.X));

    protected override void Awake() => FitRadiusIfUnset();

    protected override void OnTextChanged() => SetDirty(DirtyMode.MeshModifyOnly);

    protected override void Reshape()
    {
        if (_dirty == DirtyMode.None)
            return;

        // A label that was empty at first would otherwise be wound round a point once it has its text.
        FitRadiusIfUnset();
        if (_dirty == DirtyMode.FullRebuild)
            Text.ResetGlyphs();
        _dirty = DirtyMode.None;

        foreach (ref var glyph in Text.Glyphs)
        {
            var middle = (glyph.Corners[0] + glyph.Corners[1] + glyph.Corners[2] + glyph.Corners[3]) / 4;
            var (place, turn) = (RotatePoint(middle), DegreesAt(middle.X) + 90);
            foreach (ref var corner in glyph.Corners)
                corner = _allowDeformation ? RotatePoint(corner) : place + (corner - middle).Rotated(turn);
        }
    }

    private float DegreesAt(float x) => Angle - 90 + (Radius == 0 ? 0 : (x - Pivot.X) / Radius * Mathf.Rad2Deg);

    private void FitRadiusIfUnset()
    {
        if (Radius != 0)
            return;

        Text.ResetGlyphs();
        if (Text.Glyphs.IsEmpty)
            return;

        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var glyph in Text.Glyphs)
            (left, right) = (Math.Min(left, glyph.Corners[0].X), Math.Max(right, glyph.Corners[2].X));
        Radius = (left - right) * 2 / MathF.PI;
    }

    private void Change(ref float setting, float value)
    {
        if (setting == value)
            return;

        setting = value;
        SetDirty(DirtyMode.FullRebuild);
    }

    private void SetDirty(DirtyMode mode)
    {
        if (_dirty == DirtyMode.None)
            Text.ResetGlyphs();
        _dirty = mode;
    }
}
