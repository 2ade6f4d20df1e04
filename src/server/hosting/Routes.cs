using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;

namespace Gemlace.Server;

/// <summary>
/// Where a service declares what it answers. Handlers run one at a time, each in a transaction: one that throws,
/// <see cref="BadHttpRequestException"/> for a malformed request, has stored nothing.
/// </summary>
public sealed class Routes
{
    private readonly IEndpointRouteBuilder _endpoints;
    private readonly CallRunner _runner;

    internal Routes(IEndpointRouteBuilder endpoints, CallRunner runner)
    {
        _endpoints = endpoints;
        _runner = runner;
    }

    public Routes Under(string basePath) => new(_endpoints.MapGroup(basePath), _runner);

    public Routes Get(string pattern, Func<Call, IResult> handler) => Add(HttpMethods.Get, pattern, handler, Call.UsualLargestBody);

    /// <param name="largestBody">In bytes once unzipped, at most <see cref="Call.LargestBody"/>; a larger body is refused with 413.</param>
    public Routes Post(string pattern, Func<Call, IResult> handler, int largestBody = Call.UsualLargestBody) =>
        Add(HttpMethods.Post, pattern, handler, largestBody);

    public Routes Delete(string pattern, Func<Call, IResult> handler) => Add(HttpMethods.Delete, pattern, handler, Call.UsualLargestBody);

    // A plain request delegate spares the framework compiling a binder for each route at every start.
    private Routes Add(string method, string pattern, Func<Call, IResult> handler, int largestBody)
    {
        var limit = Math.Min(largestBody, Call.LargestBody);
        RequestDelegate run = context => _runner.Run(context, handler, limit);
        _endpoints.MapMethods(pattern, [method], run);
        return this;
    }
}
