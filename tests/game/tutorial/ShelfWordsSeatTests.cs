namespace Game.Tutorials.Tests;

public sealed class ShelfWordsSeatTests
{
    // The seat looks every frame whether a lesson's words have come; until they do, a board at rest pays nothing for it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhileNoWordsAreSeatedItsFramesMakeNoGarbage(bool besideTheShelf)
    {
        using var run = Run.Begin();
        Scene.Add(new Node("Words seat")).Add(new ShelfWordsSeat { _besideTheShelf = besideTheShelf });
        Loop.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Loop.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
