/*
 * Packs two configurations into bundles, reads the resulting catalogue back and loads from it. The
 * constructor does the packing and maps the $CDN$ placeholder in locations to the output folder;
 * the download test maps it to a small local HTTP server instead. The other tests alter a bundle
 * file or the catalogue text before loading, and expect a failed handle or an AssetException.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gemlace.Engine.Tests;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// The file's path under the pack's prefix, remote/fair/, with .asset in place of .json.
    /// </summary>
    private const string ConfigAddress = "remote/fair/Configs/fairConfig.asset";

    private readonly AssetSandbox _sandbox = new(
        ("Configs/fairConfig.json", "{ '$type': 'ChestConfig', 'next': 'chests/prize', 'view': 'test/ChestView.prefab' }"),
        ("chests/prize.json", "{ '$type': 'ChestConfig', 'price': 40 }"));

    private readonly string _catalogPath;
    private readonly AssetCatalog _catalog;

    public BundleTests()
    {
        _catalogPath = BundlePacker.Pack(_sandbox.Folder, _sandbox.Output, new PackOptions("fair", "remote/fair/", "$CDN$/"));
        _catalog = Loop.Finish(AssetCatalog.ReadAsync(_catalogPath));
        Assets.LocationTransform = location => location.InternalId.Replace("$CDN$", _sandbox.Output);
    }

    /// <summary>
    /// The bundles are the dependencies of the one location looked up by the pack's name.
    /// </summary>
    private IReadOnlyList<AssetLocation> Bundles => _catalog.Locate("fair")[0].Dependencies;

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void DownloadedBundlesAreCachedAndServeTheirAssets()
    {
        // Port 0 lets the system choose a free port, which the transform reads from the started
        // listener.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Served from another thread, because Loop.Finish occupies this one until the download
        // ends.
        _ = Task.Run(() => Serve(server));
        Assets.LocationTransform = location => location.InternalId.Replace("$CDN$", $"http://{server.LocalEndpoint}");

        var download = Assets.LoadBundlesAsync(Bundles);
        Assert.Equal(2, Loop.Finish(download.ToTask()).Count);
        Assert.All(Bundles, bundle => Assert.True(BundleCache.IsCached(bundle.Bundle!.Name, bundle.Bundle.Hash)));
        // With the download released and the server stopped, the load below has only the cached
        // bundles to read from.
        download.Release();
        server.Stop();

        Assets.AddCatalog(_catalog);
        var config = Loop.Finish(Assets.LoadAsync<ChestConfig>(ConfigAddress).ToTask());
        Assert.Equal(40, config.Next!.Price);
        Assert.NotNull(config.View);
        // The reference to the second chest still resolves, but its key from the source folder is
        // not registered.
        Assert.False(Assets.Exists<ChestConfig>("chests/prize"));

        Assets.RemoveCatalog(_catalog);
        Assert.False(Assets.Exists<ChestConfig>(ConfigAddress));
    }

    [Fact]
    public void ATamperedBundleIsRefusedAndNotCached()
    {
        var (file, bundle) = (Path.Combine(_sandbox.Output, Bundles[0].PrimaryKey), Bundles[0].Bundle!);
        // The size stays right, so only a check of the content can tell the difference.
        File.WriteAllBytes(file, new byte[bundle.Size]);

        var handle = Assets.LoadBundlesAsync(Bundles);
        // Completion ends without throwing for a failed load, so the failure is read from the
        // handle.
        Loop.Finish(handle.Completion);

        Assert.Contains("does not match", handle.Failure!.Message);
        Assert.False(BundleCache.IsCached(bundle.Name, bundle.Hash));
    }

    [Fact]
    public void ABundleNameCannotLeadOutOfTheCache()
    {
        // The altered name would lead from the cache folder into the sandbox's source folder. The
        // load must fail and leave no bundle there.
        var hostile = AssetCatalog.Parse(File.ReadAllText(_catalogPath).Replace("\"fair_chests\"", "\"../source\""));

        var handle = Assets.LoadBundlesAsync(hostile.Locate("fair")[0].Dependencies);
        Loop.Finish(handle.Completion);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Empty(Directory.GetFiles(Application.StoragePath("source"), "*.bundle", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("{ 'Id': 'fair', 'Bundles': [{}] }")]
    public void ABrokenCatalogueIsAnError(string json) => Assert.Throws<AssetException>(() => AssetCatalog.Parse(json));

    private async Task Serve(TcpListener server)
    {
        // Answers one request per connection and stops after as many as there are bundles.
        for (var served = 0; served < Bundles.Count; served++)
        {
            using var client = await server.AcceptTcpClientAsync();
            var request = new StreamReader(client.GetStream());
            // The request line reads method, path, version, so the path is the second word. It
            // begins with a slash and can be joined to the output folder as it is.
            var path = (await request.ReadLineAsync())!.Split(' ')[1];
            while (await request.ReadLineAsync() is { Length: > 0 })
            {
                // The headers say nothing that matters here.
            }

            var body = File.ReadAllBytes(_sandbox.Output + path);
            var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n");
            await client.GetStream().WriteAsync(head.Concat(body).ToArray());
        }
    }
}
