/*
 * Gets one bundle, from the cache if a copy with the right hash lies there, otherwise from a web
 * address or a local file. The constructor starts the work at once, and Finish ends it by
 * completing one shared result with the bundle or an exception. Fetched bytes are gathered by
 * ReadAll and checked against the hash before they are stored and opened. The received count can
 * be polled from another thread meanwhile, hence the interlocked access.
 */
namespace Gemlace.Engine;

/// <summary>One bundle on its way from the cache, a server or a file, shared by everyone who waits for it.</summary>
internal sealed class BundleDownload
{
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(30);
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = StallLimit };

    private readonly CompletionSource<AssetBundle> _result = new();
    private readonly BundleInfo _bundle;
    private long _receivedBytes;

    public BundleDownload(BundleInfo bundle, string source)
    {
        _bundle = bundle;
        Finish(source).Forget();
    }

    public Task<AssetBundle> Result => _result.NewWaiter();

    public bool HasFailed { get; private set; }

    public long TotalBytes => _bundle.Size;

    public long ReceivedBytes => Interlocked.Read(ref _receivedBytes);

    private async Task Finish(string source)
    {
        try
        {
            var cachePath = BundleCache.PathOf(_bundle.Name, _bundle.Hash)
                ?? throw new InvalidDataException("Its name or hash is malformed.");
            var bundle = await Background.Run(() => BundleCache.Open(_bundle, cachePath)) ?? await Fetch(source, cachePath);
            // A cached bundle never passes through ReadAll, so the count is raised to the total
            // here.
            Interlocked.Exchange(ref _receivedBytes, TotalBytes);
            _result.TrySetResult(bundle);
        }
        catch (Exception exception)
        {
            // Set before the result fails, so whoever wakes on the exception already sees it.
            HasFailed = true;
            _result.TrySetException(
                new AssetException($"The bundle '{_bundle.Name}' could not be loaded from {source}: {exception.Message}", exception));
        }
    }

    private Task<AssetBundle> Fetch(string source, string cachePath)
    {
        var isRemote = source.StartsWith("http://", StringComparison.Ordinal) || source.StartsWith("https://", StringComparison.Ordinal);
        var address = isRemote ? Assets.ResolveAddress(new Uri(source)) : null;
        return Background.Run(async () =>
            await Receive(address is null ? File.OpenRead(source) : await Client.GetStreamAsync(await address), cachePath));
    }

    private async Task<AssetBundle> Receive(Stream source, string cachePath)
    {
        await using var stream = source;
        var archive = await ReadAll(stream);
        if (!_bundle.Matches(archive))
            throw new InvalidDataException("Its content does not match the catalogue's hash.");

        BundleCache.Store(cachePath, archive);
        return new AssetBundle(_bundle, archive);
    }

    private async Task<byte[]> ReadAll(Stream stream)
    {
        using var archive = new MemoryStream();
        var buffer = new byte[64 * 1024];
        // The limit restarts with each read, so a download may last far longer than 30 seconds
        // while bytes keep arriving.
        while (await stream.ReadAsync(buffer).AsTask().WaitAsync(StallLimit) is var count and > 0)
        {
            // Of a stated 100,000 bytes, a first read of 65,536 passes; a second of 40,000 would
            // make 105,536 and throws. Too few bytes pass here and fail the hash in Receive.
            if (archive.Length + count > TotalBytes)
                throw new InvalidDataException("It is larger than the catalogue says.");

            archive.Write(buffer, 0, count);
            Interlocked.Exchange(ref _receivedBytes, archive.Length);
        }

        return archive.ToArray();
    }
}
