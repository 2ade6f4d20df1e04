namespace Gemlace.Engine;

/// <summary>
/// A value between two ends, set by pressing or dragging along the node's width. The handle, when there is one, is
/// placed along the node at the value's share of the way.
/// </summary>
public class Slider : Control, IDragHandler
{
    private float _value;

    public event Action<float>? ValueChanged;

    public Node? Handle { get; init; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    /// <summary>Rounds the value to a whole number.</summary>
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == _value)
                return;

            SetValueWithoutNotify(clamped);
            ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>From 0 at the low end to 1 at the high end.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;

    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = Handle.AnchorMin with { X = NormalizedValue };
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Follow(pointer);
    }

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnBuilt() => SetValueWithoutNotify(_value);

    private void Follow(PointerEvent pointer)
    {
        if (!pointer.IsPrimary || !IsInteractable || Node.Rect.Width <= 0)
            return;

        var share = Math.Clamp((pointer.PositionIn(Node).X - Node.Rect.X) / Node.Rect.Width, 0, 1);
        Value = MinValue + (MaxValue - MinValue) * share;
    }

    private float Clamp(float value)
    {
        var clamped = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }
}
