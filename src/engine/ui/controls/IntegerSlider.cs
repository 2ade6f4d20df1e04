namespace Gemlace.Engine;

/// <summary>A slider over whole numbers.</summary>
public sealed class IntegerSlider : Slider
{
    public IntegerSlider() => WholeNumbers = true;

    public int IntValue
    {
        get => (int)Value;
        set => Value = value;
    }
}
