/*
 * Checks that beginning a second run, with the first not yet disposed, disposes the first one's
 * RunLocal value, leaves its wait uncompleted and stops its subscription from ticking.
 */
namespace Gemlace.Engine.Tests;

public sealed class RunLocalTests
{
    [Fact]
    public void ANewRunStartsWithNothingOfTheOldOne()
    {
        var cell = new RunLocal<MemoryStream>(() => new MemoryStream());
        var ticks = 0;
        using var first = Run.Begin();
        var old = cell.Value;
        var wait = Wait.NextFrame();
        Loop.Subscribe(LoopPhase.Update, () => ticks++);

        using var second = Run.Begin();
        Loop.Step(2);
        Assert.False(old.CanRead);
        Assert.NotSame(old, cell.Value);
        Assert.False(wait.IsCompleted);
        Assert.Equal(0, ticks);
    }
}
