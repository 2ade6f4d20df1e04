using Gemlace.Desktop;

namespace Game.Tests;

public sealed class BuiltInServerTests
{
    [Fact]
    public void ItServesARequestMadeBeforeItIsUpAndKeepsItsStateOutsideTheDataFolder()
    {
        var options = new RunOptions();
        using (new GameWiring(options))
        {
            var page = Loop.Finish(new Request(Assets.Single<StoreConfig>().GetStoreURL()).Execute());

            Assert.Contains("<h1>Gemlace</h1>", page.Text);
            Assert.Empty(Directory.GetFiles(Application.DataPath, "*.db", SearchOption.AllDirectories));
            Assert.Single(Directory.GetFiles(options.StorageRoot, "*.db", SearchOption.AllDirectories));
        }

        Directory.Delete(options.StorageRoot, recursive: true);
    }
}
