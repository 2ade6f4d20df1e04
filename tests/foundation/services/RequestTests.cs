/*
 * Checks the request class against a real HTTP listener on the loopback address. The constructor
 * starts the listener and its serving task, then points LocalServer at it, so requests to the
 * game's host names arrive here. The server records query, content type and body of each ordinary
 * request as one line, which the tests compare with what they sent. Requests to /hold are answered
 * late, to keep places in the queue occupied.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using Gemlace.Platform;

namespace Core.Tests;

public sealed class RequestTests : IDisposable
{
    private const string Host = "api." + LocalServer.Domain;
    private const string Url = "http://" + Host + "/echo?a=1";

    private readonly Run _run = Run.Begin();
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<string> _received = new();
    /// <summary>
    /// Counts the requests held by the server; it is raised on the serving task and read by the
    /// test, hence the interlocked and volatile access.
    /// </summary>
    private int _holding;
    private readonly Uri _address = new($"http://127.0.0.1:{FreePort()}/");

    public RequestTests()
    {
        _listener.Prefixes.Add(_address.ToString());
        // The listener must accept connections before LocalServer hands out its address.
        _listener.Start();
        _ = Task.Run(Serve);
        LocalServer.Use(_address);
    }

    public void Dispose()
    {
        // The run ends first, while its server still exists. Closing the listener then ends the
        // pending GetContextAsync and with it the serving task.
        _run.Dispose();
        _listener.Close();
    }

    [Theory]
    [InlineData("GET", "body", true, "?a=1&b=x%20y&c=2|text/plain|")]
    [InlineData("POST", null, false, "?a=1|application/x-www-form-urlencoded|b=x%20y&c=2")]
    [InlineData("DELETE", "body", true, "?a=1&b=x%20y&c=2|text/plain|body")]
    [InlineData("PUT", "body", false, "?a=1||")]
    public void TheMethodDecidesWhereParametersAndBodyGo(string method, string? body, bool gzip, string expected)
    {
        // The parameters are added as c, b but arrive sorted as b, c, with the space written as
        // %20. GET and DELETE put them into the query, and only DELETE also sends its body; POST
        // without a body sends them as a form.
        var request = new Request(Url).Method(method).Parameter("c", "2").Parameter("b", "x y").Data(body);
        var progress = 0f;

        // The server unpacks gzip before recording, so the expected line is the same with or
        // without it.
        var response = Loop.Finish((gzip ? request.Gzip() : request).OnProgress(value => progress = value).Execute(queue: true));

        Assert.Equal((true, 200, "ok", 1), (response.IsSuccess, response.StatusCode, response.Text, progress));
        Assert.Equal(expected, Assert.Single(_received));
    }

    [Fact]
    public void TheSignatureCoversSortedValuesAndTheBody()
    {
        Loop.Finish(new Request(Url).Method("POST").Parameter("z", "2").Parameter("b", "1").Data("body").Sign().Execute());

        // The signature is one leading character and four characters of a digest; the cut removes
        // whatever follows them.
        var signature = Assert.Single(_received).Split("&s=")[1][..5];
        // The digest covers the leading character, the values in key order and the body: b=1 and
        // z=2 give "12", then "body". The a=1 in the address is not part of it.
        Assert.Equal(Hash.Compute(signature[0] + "12body")[7..11], signature[1..]);
    }

    /// <summary>
    /// The number is the total of attempts, not of extra ones, and zero still sends once.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void AnErrorStatusIsRetriedAndLoggedWithoutTheQuery(int reattempts, int attempts)
    {
        var log = new LogRecorder();

        var response = Loop.Finish(new Request($"http://{Host}/missing?secret=1").Reattempts(reattempts).Execute());

        Assert.Equal((RequestResult.ProtocolError, 404, attempts), (response.Result, response.StatusCode, _received.Count));
        // The full stop directly after the path shows that the query with its secret was left out.
        Assert.True(log.Contains($"Request failed: GET http://{Host}/missing. "));
    }

    [Theory]
    [InlineData(204, RequestResult.Success)]
    [InlineData(399, RequestResult.Success)]
    [InlineData(400, RequestResult.ProtocolError)]
    [InlineData(499, RequestResult.ProtocolError)]
    public void EveryStatusFrom400OnIsAFailure(int status, RequestResult result)
    {
        var response = Loop.Finish(new Request($"http://{Host}/status/{status}").Reattempts(0).Execute());

        Assert.Equal((result, status), (response.Result, response.StatusCode));
        Assert.Equal(result == RequestResult.Success, response.IsSuccess);
    }

    /// <summary>
    /// Each mirror is the dead one once, so the test does not depend on which is tried first.
    /// </summary>
    [Theory]
    [InlineData("one." + LocalServer.Domain)]
    [InlineData("two." + LocalServer.Domain)]
    public void ADeadMirrorIsLeftForGood(string dead)
    {
        Request.Setup(Host, ["one." + LocalServer.Domain, "two." + LocalServer.Domain]);
        LocalServer.DownHosts.Add(dead);

        Assert.True(Loop.Finish(new Request(Url).Execute()).IsSuccess);
        // With a single attempt there is no second chance, so the request must go straight to the
        // mirror that worked before.
        Assert.True(Loop.Finish(new Request(Url).Reattempts(1).Execute()).IsSuccess);
    }

    [Fact]
    public void ARequestWaitsForAStartingServerUpToItsTimeout()
    {
        var starting = new TaskCompletionSource<Uri>();
        // The address is now a task that is still open, as with a server that is starting.
        LocalServer.Use(starting.Task);
        var patient = new Request(Url);

        // The address does not come within the timeout, so the only attempt ends with this error.
        Assert.Equal("Request timeout", Loop.Finish(new Request(Url).Timeout(1).Reattempts(1).Execute()).Error);

        var waiting = patient.Execute();
        // The request is already waiting when the address arrives, and it must go on by itself.
        starting.SetResult(_address);
        Assert.True(Loop.Finish(waiting).IsSuccess);
    }

    [Fact]
    public void WithoutAServerItFailsAndOfflineItFailsQuietly()
    {
        // The new run does not take over the address set in the constructor, so there is nothing
        // to connect to.
        using var run = Run.Begin();
        Assert.Equal(RequestResult.ConnectionError, Loop.Finish(new Request(Url).Execute()).Result);

        // Created after the first failure, so it records the offline request alone.
        var log = new LogRecorder();
        PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = false;
        Assert.Equal("No Internet Connection", Loop.Finish(new Request(Url).Execute()).Error);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void WhenARunEndsItsTransfersLetGoOfTheQueueAndThoseStillWaitingAreNeverSent()
    {
        // Every place of the queue is taken by an answer that is slow to come, and one more request waits its turn.
        var held = Enumerable.Range(0, 6).Select(_ => new Request($"http://{Host}/hold").Reattempts(1).Execute(queue: true)).ToList();
        // All six must have reached the server before the next request is queued, or that one
        // could still find a free place.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _holding) == held.Count, TimeSpan.FromSeconds(10)));
        var waiting = new Request($"http://{Host}/echo?late=1").Reattempts(1).Execute(queue: true);
        Thread.Sleep(200);
        // Held requests are not recorded, so an empty queue means that the seventh was not sent in
        // this time.
        Assert.Empty(_received);

        // The game starts again in the same process; its own queued request goes at once.
        using var next = Run.Begin();
        LocalServer.Use(_address);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        Assert.True(Loop.Finish(new Request(Url).Execute(queue: true)).IsSuccess);
        // Held answers come after eight seconds, so finishing within four shows that the places
        // were freed by the end of the old run and not by those answers.
        Assert.True(waited.Elapsed < TimeSpan.FromSeconds(4), $"The new run waited {waited.Elapsed} for a place in the queue");
        Assert.DoesNotContain(_received, line => line.Contains("late", StringComparison.Ordinal));
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port; the probe closes on return, so the listener
        // can bind to it.
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            var request = context.Request;
            if (request.Url!.AbsolutePath == "/hold")
            {
                Interlocked.Increment(ref _holding);
                // Not awaited, because the loop takes one request at a time and a wait here would
                // stop all others.
                _ = Answer(context, TimeSpan.FromSeconds(8));
                continue;
            }

            var isPacked = request.Headers["Content-Encoding"] == "gzip";
            using var body = new StreamReader(isPacked ? new GZipStream(request.InputStream, CompressionMode.Decompress) : request.InputStream);
            // Recorded before the answer is sent, so a test that has its response also finds the
            // line.
            _received.Enqueue($"{request.Url!.Query}|{request.ContentType}|{await body.ReadToEndAsync()}");
            // The prefix "/status/" is eight characters long, so "/status/399" answers 399; any
            // unknown path, such as /missing, gives 404.
            context.Response.StatusCode = request.Url.AbsolutePath switch
            {
                "/echo" => 200,
                var path when path.StartsWith("/status/", StringComparison.Ordinal) => int.Parse(path[8..], System.Globalization.CultureInfo.InvariantCulture),
                _ => 404,
            };
            context.Response.Close("ok"u8.ToArray(), willBlock: true);
        }
    }

    private static async Task Answer(HttpListenerContext context, TimeSpan after)
    {
        await Task.Delay(after);
        try
        {
            context.Response.Close("late"u8.ToArray(), willBlock: false);
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The caller gave up on it.
        }
    }
}
