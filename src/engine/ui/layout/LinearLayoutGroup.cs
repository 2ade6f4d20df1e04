namespace Gemlace.Engine;

/// <summary>
/// Lines children up. A child gets the size it asks for, less when room is short and more when it is flexible; a child that
/// asks for nothing keeps the size it has.
/// </summary>
public abstract class LinearLayoutGroup(Axis direction) : LayoutGroup
{
    private readonly List<Slot> _slots = [];

    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Treats every child as flexible in width.</summary>
    public bool ExpandWidth { get; set => Set(ref field, value); }

    /// <summary>Treats every child as flexible in height.</summary>
    public bool ExpandHeight { get; set => Set(ref field, value); }

    /// <summary>When false, every child keeps its width whatever it asks for.</summary>
    public bool ControlWidth { get; set => Set(ref field, value); } = true;

    /// <summary>When false, every child keeps its height whatever it asks for.</summary>
    public bool ControlHeight { get; set => Set(ref field, value); } = true;

    /// <summary>Keeps room for children as they are scaled. A change of scale alone does not start a rebuild.</summary>
    public bool UseChildScale { get; set => Set(ref field, value); }

    /// <summary>Puts the last child first.</summary>
    public bool Reverse { get; set => Set(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var content = MeasureSlots(axis);
        var padding = Padding.Total(axis);
        return new LayoutSize(content.Min + padding, content.Preferred + padding, content.Flexible);
    }

    public override void Arrange(Axis axis)
    {
        var content = MeasureSlots(axis);
        if (axis == direction)
            ArrangeAlong(axis, content);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAlong(Axis axis, LayoutSize content)
    {
        var room = InnerSize(axis);
        var comfort = content.Preferred > content.Min ? Mathf.InverseLerp(content.Min, content.Preferred, room) : 1;
        var spare = content.Flexible > 0 ? MathF.Max(0, room - content.Preferred) : 0;
        var offset = StartOffset(axis, Mathf.Lerp(content.Min, content.Preferred, comfort) + spare);
        for (var i = 0; i < _slots.Count; i++)
        {
            var (child, wish, scale) = _slots[Reverse ? _slots.Count - 1 - i : i];
            var size = wish.Cap(Mathf.Lerp(wish.Min, wish.Preferred, comfort) + (spare > 0 ? spare * wish.Flexible / content.Flexible : 0));
            Place(child, axis, offset, size, scale);
            offset += size * scale + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        var room = InnerSize(axis);
        for (var i = 0; i < _slots.Count; i++)
        {
            var (child, wish, scale) = _slots[i];
            var size = wish.Cap(MathF.Max(wish.Min, wish.Flexible > 0 ? room : MathF.Min(room, wish.Preferred)));
            Place(child, axis, StartOffset(axis, size * scale), size, scale);
        }
    }

    private LayoutSize MeasureSlots(Axis axis)
    {
        _slots.Clear();
        foreach (var child in CollectChildren())
            _slots.Add(new Slot(child, MeasureChild(child, axis), UseChildScale ? MathF.Abs(child.LocalScale.Along(axis)) : 1));

        var gaps = axis == direction ? Spacing * Math.Max(0, _slots.Count - 1) : 0;
        var (min, preferred, flexible) = (gaps, gaps, 0f);
        foreach (var (_, wish, scale) in _slots)
        {
            min = Combine(min, wish.Min * scale);
            preferred = Combine(preferred, wish.Preferred * scale);
            flexible = Combine(flexible, wish.Flexible);
        }

        return new LayoutSize(min, preferred, flexible);

        float Combine(float total, float value) => axis == direction ? total + value : MathF.Max(total, value);
    }

    private LayoutSize MeasureChild(Node child, Axis axis)
    {
        var (control, expand) = axis == Axis.Horizontal ? (ControlWidth, ExpandWidth) : (ControlHeight, ExpandHeight);
        var own = child.Size.Along(axis);
        if (!control)
            return new LayoutSize(own, own, 0);

        var wish = Layout.Measure(child, axis);
        var flexible = MathF.Max(wish.Flexible, expand ? 1 : 0);
        if (wish.Preferred < 0 && flexible == 0)
        {
            var kept = wish.Cap(MathF.Max(own, wish.Min));
            return new LayoutSize(kept, kept, 0, wish.Max);
        }

        // A stretched child's present size says nothing: counting it would keep the group from ever shrinking.
        var min = MathF.Max(0, wish.Min);
        return new LayoutSize(min, MathF.Max(min, wish.Preferred), flexible, wish.Max);
    }

    private readonly record struct Slot(Node Child, LayoutSize Wish, float Scale);
}
