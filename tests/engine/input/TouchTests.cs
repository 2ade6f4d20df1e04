/*
 * Follows two fingers through Input frame by frame and checks the phase, position and delta of
 * each.
 */
namespace Gemlace.Engine.Tests;

public sealed class TouchTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AFingerBeginsMovesRestsAndEndsOnceAndAnotherKeepsItsOwnPlace()
    {
        Input.PressTouch(7, new Vector2(10, 10));
        Input.PressTouch(8, new Vector2(50, 50));
        Loop.Step();
        Assert.Equal([TouchPhase.Began, TouchPhase.Began], Input.Touches.Select(touch => touch.Phase));

        Input.MoveTouch(7, new Vector2(15, 10));
        // Two moves in one frame become one: from (10, 10) to (20, 12) is a delta of (10, 2).
        Input.MoveTouch(7, new Vector2(20, 12));
        // Finger 9 was never pressed, so its release changes nothing.
        Input.ReleaseTouch(9);
        Loop.Step();
        Assert.Equal(
            [new Touch(7, new Vector2(20, 12), new Vector2(10, 2), TouchPhase.Moved), new Touch(8, new Vector2(50, 50), default, TouchPhase.Stationary)],
            Input.Touches);

        Input.ReleaseTouch(7);
        Loop.Step();
        // The ended finger stays listed for this frame, but TouchCount leaves it out.
        Assert.Equal((TouchPhase.Ended, 1), (Input.Touches[0].Phase, Input.TouchCount));
        Loop.Step();
        Assert.Equal([8L], Input.Touches.Select(touch => touch.Id));
        Assert.False(Input.TouchesActAsMouse);
    }
}
