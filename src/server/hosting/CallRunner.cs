/*
 * Takes one request from end to end: Run has Answer read the call, pass it to the handler inside a
 * database transaction and turn failures into a status, then stamps the server's time on the
 * reply, refusals included, and sends it.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Gemlace.Server;

/// <summary>Reads a request, hands it to its handler and turns whatever goes wrong into a status.</summary>
internal sealed class CallRunner(Database database, ServerOptions options)
{
    public ConcurrentQueue<Call> Kept { get; } = new();

    public async Task Run(HttpContext context, Func<Call, IResult> handler, int largestBody)
    {
        var result = await Answer(context, handler, largestBody);
        // Set before the result runs, since headers can no longer change once the body is being
        // sent.
        context.Response.Headers[PlayerKeys.ServerTimeHeader] = options.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        await result.ExecuteAsync(context);
    }

    private async Task<IResult> Answer(HttpContext context, Func<Call, IResult> handler, int largestBody)
    {
        try
        {
            var call = await Call.Read(context.Request, largestBody);
            if (options.KeepsRequests)
                Kept.Enqueue(call);
            return database.InTransaction(() => handler(call));
        }
        catch (BadHttpRequestException refusal)
        {
            return Results.Text(refusal.Message, statusCode: refusal.StatusCode);
        }
        catch (Exception exception) when (!context.RequestAborted.IsCancellationRequested)
        {
            // Reached only while the request is not aborted; otherwise the exception passes
            // through and OnError is not called here.
            options.OnError(exception);
            return Results.StatusCode(StatusCodes.Status500InternalServerError);
        }
    }
}
