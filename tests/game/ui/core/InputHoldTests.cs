/*
 * Checks that an InputHold counts once on the input container however often it blocks, and that an
 * Allow scope restores only a block that was there before.
 */
namespace Game.Tests;

public sealed class InputHoldTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly EventSystemContainer _input = Scene.Add(new Node()).Add(new EventSystemContainer());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AHeldStepLetsInputGoForAnAnswerAndTakesItBackOnce()
    {
        var hold = new InputHold(this);
        hold.Block();
        hold.Block();
        Assert.Equal(1, _input.Counter);

        using (hold.Allow())
            Assert.Equal(0, _input.Counter);
        Assert.Equal(1, _input.Counter);

        hold.Release();
        // A second release must not take the counter below zero.
        hold.Release();
        Assert.Equal(0, _input.Counter);
    }

    [Fact]
    public void AllowingInputThatIsNotHeldLeavesItOnAfterwards()
    {
        var hold = new InputHold(this);
        using (hold.Allow())
            Assert.Equal(0, _input.Counter);

        Assert.Equal(0, _input.Counter);
    }
}
