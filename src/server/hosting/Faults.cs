using System.Collections.Concurrent;

namespace Gemlace.Server;

/// <summary>Makes the whole server, or the routes under a path, misbehave.</summary>
public sealed class Faults
{
    private readonly ConcurrentDictionary<string, Fault> _byPath = new();

    /// <param name="path">Such as "/korvane" or "/tolmund/sync"; empty for everything. The longest that fits a request counts.</param>
    public void Set(Fault fault, string path = "") => _byPath[path] = fault;

    public void Clear() => _byPath.Clear();

    internal async Task Intercept(HttpContext context, RequestDelegate next)
    {
        var fault = _byPath
            .Where(entry => context.Request.Path.StartsWithSegments(entry.Key))
            .OrderByDescending(entry => entry.Key.Length)
            .Select(entry => entry.Value)
            .FirstOrDefault();
        switch (fault)
        {
            case null:
                await next(context);
                break;
            case Fault.Slow slow:
                await Task.Delay(slow.Delay, context.RequestAborted);
                await next(context);
                break;
            case Fault.Answer answer:
                await Results.Text(answer.Body, statusCode: answer.Status).ExecuteAsync(context);
                break;
            default:
                context.Abort();
                break;
        }
    }
}
