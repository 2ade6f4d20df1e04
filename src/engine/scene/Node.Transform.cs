using System.Numerics;

namespace Gemlace.Engine;

// Where a node is. Y points up. Anchors are fractions of the parent's rectangle; the pivot is the fraction of the
// node's own rectangle that sits at its position. A node with no size is a plain point, which is all world objects need.
public sealed partial class Node
{
    private static readonly Vector2 Half = new(0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta;
    private Vector2 _anchoredPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private Matrix3x2 _localToWorld;
    private bool _isPoseStale = true;

    public Vector2 AnchorMin { get => _anchorMin; set => SetShape(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => SetShape(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => SetShape(ref _pivot, value); }

    /// <summary>The size beyond the span between the anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => SetShape(ref _sizeDelta, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => SetPose(ref _anchoredPosition, value); }

    public Vector2 LocalScale { get => _localScale; set => SetPose(ref _localScale, value); }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkPoseStale();
        }
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + _anchoredPosition; set => AnchoredPosition = value - AnchorPoint; }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size { get => Rect.Size; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => Rect.Width; set => SizeDelta = _sizeDelta with { X = value - AnchorSpan.X }; }

    public float Height { get => Rect.Height; set => SizeDelta = _sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + _sizeDelta; set => SetOffsets(OffsetMin, value); }

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public float Rotation
    {
        get => (Parent?.Rotation ?? 0) + _localRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 LossyScale => (Parent?.LossyScale ?? Vector2.One) * _localScale;

    /// <summary>The smallest upright world rectangle around <see cref="Rect"/>.</summary>
    public Rect WorldRect => Rect.Transform(LocalToWorld);

    public ref readonly Matrix3x2 LocalToWorld
    {
        get
        {
            if (_isPoseStale)
                RefreshPose();
            return ref _localToWorld;
        }
    }

    private Vector2 AnchorSpan => (_anchorMax - _anchorMin) * (Parent?.Size ?? default);

    private Vector2 AnchorPoint => Parent is null ? default : Parent.Rect.PointAt(_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * _pivot;
        SizeDelta = max - min;
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    /// <summary>A node scaled to nothing has no space of its own; every point then maps to its origin.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public Vector2 InverseTransformVector(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.TransformNormal(world, inverse) : default;

    private void SetShape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        RefreshRect();
    }

    private void SetPose(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        MarkPoseStale();
    }

    private void RefreshRect()
    {
        MarkPoseStale();
        var size = AnchorSpan + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (var i = 0; i < _children.Count; i++)
            _children[i].RefreshRect();
        Notify(Hook.RectChanged);
        Layout.OnResized(this);
    }

    private void MarkPoseStale()
    {
        // Asked every time, stale or not: an ambient motion may have left it stale, and this move may be no such thing.
        Redraw.Request();

        // A stale node has only stale descendants.
        if (_isPoseStale)
            return;

        _isPoseStale = true;
        foreach (var child in _children)
            child.MarkPoseStale();
    }

    private void RefreshPose()
    {
        var (sin, cos) = _localRotation == 0 ? (0f, 1f) : MathF.SinCos(_localRotation * Mathf.Deg2Rad);
        var (scale, position) = (_localScale, LocalPosition);
        var local = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _isPoseStale = false;
    }

    private void RestorePose((Vector2 Position, float Rotation, Vector2 Scale, Vector2 Size) pose)
    {
        var parentScale = Parent?.LossyScale ?? Vector2.One;
        if (parentScale.X != 0 && parentScale.Y != 0)
            LocalScale = pose.Scale / parentScale;
        Size = pose.Size;
        Rotation = pose.Rotation;
        Position = pose.Position;
    }
}
