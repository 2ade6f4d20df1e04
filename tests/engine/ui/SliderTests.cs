/*
 * Checks that a slider turns pointer positions into whole values within its range, moves its
 * handle along, and tells each new value once.
 */
namespace Gemlace.Engine.Tests;

public sealed class SliderTests : PointerStage
{
    [Fact]
    public void PressingAndDraggingSetTheValueAlongTheWidthAndTheHandleFollows()
    {
        var handle = new Node("Handle");
        var slider = Panel(100, 0, 400, 50).With(handle).Add(new Slider { Handle = handle, MinValue = 0, MaxValue = 10, WholeNumbers = true });
        slider.Node.FinishBuilding();
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;

        // 120 along a width of 400 is 0.3 of the range, so 3. At 480 the share gives 9.5, rounded
        // to 10; 900 is held at 10 and therefore not told again.
        Press(220, 25);
        Assert.Equal(3f, slider.Value);
        Move(480, 25);
        Move(900, 25);
        Release();
        Assert.Equal((10f, 1f), (slider.Value, handle.AnchorMin.X));
        Assert.Equal([3, 10], heard);

        slider.SetValueWithoutNotify(-4);
        Assert.Equal((0f, 0f), (slider.Value, handle.AnchorMax.X));
        Assert.Equal(2, heard.Count);
    }
}
