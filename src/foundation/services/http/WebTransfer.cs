using System.Globalization;
using System.Net;
using Gemlace.Platform;

namespace Core;

/// <summary>One exchange with a server, made off the frame loop.</summary>
internal sealed class WebTransfer
{
    private const int QueueWidth = 6;
    private const int ChunkSize = 16 * 1024;
    private const string RunEnded = "The game was closed";
    private const string ServerTimeHeader = "X-Server-Time";

    private static readonly HttpClient LoopbackClient = CreateClient(useProxy: false);
    private static readonly HttpClient RemoteClient = CreateClient(useProxy: true);
    private static readonly RunLocal<RunTransfers> Transfers = new(() => new RunTransfers());

    private volatile float _progress;

    public static async Task<Response> Send(HttpRequestMessage message, int timeoutSeconds, bool queue, Action<float>? progress)
    {
        if (!Device.IsNetworkReachable)
        {
            await Wait.NextFrame();
            return new Response(RequestResult.ConnectionError, Response.NoInternet);
        }

        var transfer = new WebTransfer();
        var address = LocalServer.Resolve(message.RequestUri!);
        using var reporting = progress is null ? null : Loop.Subscribe(LoopPhase.Update, () => progress(transfer._progress));

        var run = Transfers.Value;
        var response = await Background.Run(() => transfer.Run(message, address, timeoutSeconds, queue ? run.Queue : null, run.Ended));
        if (response.IsSuccess)
            progress?.Invoke(1);
        return response;
    }

    private static HttpClient CreateClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private async Task<Response> Run(HttpRequestMessage message, Task<Uri> address, int timeoutSeconds, SemaphoreSlim? queue, CancellationToken ended)
    {
        try
        {
            if (queue is not null)
                await queue.WaitAsync(ended);
        }
        catch (OperationCanceledException)
        {
            return new Response(RequestResult.ConnectionError, RunEnded);
        }

        var limit = timeoutSeconds > 0 ? TimeSpan.FromSeconds(timeoutSeconds) : Timeout.InfiniteTimeSpan;
        // This runs on a worker, and a request times out in real time, whatever the loop's clock does meanwhile.
#pragma warning disable RS0030
        using var timeout = new CancellationTokenSource(limit);
#pragma warning restore RS0030
        using var cancellation = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, ended);
        try
        {
            // A place given back as the run ends may pass to one that waited: it must not go out after all.
            cancellation.Token.ThrowIfCancellationRequested();
            message.RequestUri = await address.WaitAsync(cancellation.Token);
            return await Exchange(message, message.RequestUri.IsLoopback ? LoopbackClient : RemoteClient, cancellation.Token);
        }
        catch (InvalidDataException exception)
        {
            return new Response(RequestResult.DataProcessingError, exception.Message);
        }
        catch (Exception exception)
        {
            var error = timeout.IsCancellationRequested ? "Request timeout" : ended.IsCancellationRequested ? RunEnded : exception.Message;
            return new Response(RequestResult.ConnectionError, error);
        }
        finally
        {
            queue?.Release();
        }
    }

    private async Task<Response> Exchange(HttpRequestMessage message, HttpClient client, CancellationToken token)
    {
        using var answer = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
        var data = await Download(answer.Content, token);
        var status = (int)answer.StatusCode;
        var serverTime = answer.Headers.TryGetValues(ServerTimeHeader, out var values)
            && long.TryParse(values.FirstOrDefault(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds)
                ? seconds
                : (long?)null;
        return status < 400
            ? new Response(RequestResult.Success, null, status) { Data = data, ServerTime = serverTime }
            : new Response(RequestResult.ProtocolError, $"HTTP/{answer.Version} {status} {answer.ReasonPhrase}", status) { Data = data, ServerTime = serverTime };
    }

    private async Task<byte[]> Download(HttpContent content, CancellationToken token)
    {
        await using var source = await content.ReadAsStreamAsync(token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, token) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            if (content.Headers.ContentLength is > 0 and var total)
                _progress = (float)body.Length / total;
        }

        return body.ToArray();
    }

    /// <summary>
    /// What the transfers of one run share. The run's end abandons those still under way or waiting for their turn, as
    /// their answers would have nobody to go to: none of them keeps a place in the queue of the next run, or reaches a
    /// server during it.
    /// </summary>
    private sealed class RunTransfers : IDisposable
    {
        private readonly CancellationTokenSource _end = new();

        public SemaphoreSlim Queue { get; } = new(QueueWidth);

        public CancellationToken Ended => _end.Token;

        // The queue stays usable: the abandoned transfers still give their places back as they stop.
        public void Dispose() => _end.Cancel();
    }
}
