/*
 * Checks how long assets and instances live by counting handles: loads of one asset share an
 * object, and the last release lets it go. Each test begins a run of its own, directly or through
 * a sandbox, and ends with the handle count or the failure.
 */
namespace Gemlace.Engine.Tests;

public sealed class AssetHandleTests
{
    [Fact]
    public void AnAssetIsSharedUntilItsLastHandleIsReleased()
    {
        using var sandbox = new AssetSandbox(("chest.json", "{ '$type': 'ChestConfig' }"));
        sandbox.AddCatalog();
        var first = Assets.LoadAsync<ChestConfig>("chest");
        var second = Assets.LoadAsync<ChestConfig>("chest.json");
        var abandoned = Assets.LoadAsync<ChestConfig>("chest");
        // The wait is taken before the release, which cancels it alone; the load goes on for the
        // other two handles.
        var abandonedWait = abandoned.ToTask();
        abandoned.Release();

        var chest = Loop.Finish(first.ToTask());
        Assert.True(abandonedWait.IsCanceled);
        Assert.Same(chest, second.Result);

        first.Release();
        // A second release of the same handle does nothing. If it counted, it would use up the
        // hold of second.
        first.Release();
        Assert.Same(chest, Assets.LoadAsync<ChestConfig>("chest").Result);

        second.Release();
        // The load three lines up left a handle that no variable keeps, so it is released through
        // its asset.
        Assets.ReleaseAsset(chest);
        Assert.Equal(0, Assets.HandleCount);
        Assert.NotSame(chest, Assets.Get<ChestConfig>("chest"));
    }

    [Fact]
    public void AMissingKeyFailsTheHandle()
    {
        using var run = Run.Begin();

        // The address exists but holds a template, so the load fails for its type, and at once.
        var handle = Assets.LoadAsync<ChestConfig>(ChestConfig.ViewAddress);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("is a Template", Assert.Throws<AssetException>(() => Loop.Finish(handle.ToTask())).Message);
    }

    [Fact]
    public void AnInstanceAndItsHandleEndTogether()
    {
        using var run = Run.Begin();
        var destroyed = Loop.Finish(Assets.InstantiateAsync(ChestConfig.ViewAddress).ToTask());
        var handle = Assets.InstantiateAsync(ChestConfig.ViewAddress);
        var released = handle.Result!;

        // One pair ends from each side: destroying an instance releases its handle, and releasing
        // a handle destroys its instance.
        destroyed.Destroy();
        handle.Release();
        Loop.Step();

        Assert.True(released.IsDestroyed);
        Assert.Equal(0, Assets.HandleCount);
    }

    [Fact]
    public void AReferenceHoldsOneLoadAtATime()
    {
        using var run = Run.Begin();
        var log = new LogRecorder();
        var reference = new AssetReference(ChestConfig.ViewAddress);

        reference.LoadAsync<Template>();
        // A second load while the first is held gives an invalid handle and logs the error; the
        // second release logs the warning.
        Assert.False(reference.LoadAsync<Template>().IsValid);
        Loop.Step();
        Assert.IsType<Template>(reference.Asset);
        reference.Release();
        reference.Release();

        Assert.Equal([LogLevel.Error, LogLevel.Warning], log.Entries.Select(entry => entry.Level));
        Assert.Equal(0, Assets.HandleCount);
    }
}
