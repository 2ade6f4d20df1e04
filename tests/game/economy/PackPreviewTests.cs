/*
 * Checks that PackPreview.Show fills in an icon and a text for a counted and a timed pack, and
 * that the asset handle count afterwards equals the one taken before.
 */
namespace Game.Tests;

public sealed class PackPreviewTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void APreviewWritesTheCountOrTheTimeAndLetsGoOfTheItemItLoaded()
    {
        var handles = Assets.HandleCount;
        var icon = Kit.Icon((Sprite?)null, 100);
        var count = Kit.Text(default, 50, Ink.Brown);

        Loop.Finish(PackPreview.Show(icon, count, new ConsumablePack(CommonItems.Energy, 5), CancellationToken.None));
        Assert.Equal(("5", true, handles), (count.Text, icon.Sprite is not null, Assets.HandleCount));

        // 90 * 60 is 5400 seconds, written as 1 h 30 m.
        Loop.Finish(PackPreview.Show(icon, count, new UnlimitedPack(CommonItems.Energy, 90 * 60), CancellationToken.None));
        Assert.Equal(("1 h 30 m", handles), (count.Text, Assets.HandleCount));
    }
}
