using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Gemlace.Server;

/// <summary>The stand-in for the game's online services. Nothing really authenticates a caller, so it listens on loopback only.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private static readonly Type[] ServiceTypes =
        [.. typeof(IService).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IService)))];

    private readonly WebApplication _host;

    private GameServer(WebApplication host)
    {
        _host = host;
        Address = new Uri(host.Urls.Single());
    }

    public Uri Address { get; }

    public Schedule Schedule => Get<Schedule>();

    public Faults Faults => Get<Faults>();

    /// <summary>Every request that reached a service, oldest first, if the options ask to keep them.</summary>
    public IReadOnlyList<Call> Requests => [.. Get<CallRunner>().Kept];

    /// <summary>All the work is done on the thread pool, so the task may be left running or be waited for from any thread.</summary>
    public static Task<GameServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var host = Build(options);
        try
        {
            await host.StartAsync();
            return new GameServer(host);
        }
        catch
        {
            await host.DisposeAsync();
            throw;
        }
    });

    /// <summary>One of the services, to look at what it holds or to give it something to serve.</summary>
    public T Get<T>() where T : class => _host.Services.GetRequiredService<T>();

    public ValueTask DisposeAsync() => new(Task.Run(async () =>
    {
        // Long enough for a save sent on quitting, too short to keep anyone waiting.
        using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(500));
        await _host.StopAsync(patience.Token);
        await _host.DisposeAsync();
    }));

    private static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.Limits.MaxRequestBodySize = Call.LargestBody;
        });
        builder.Services
            .AddRoutingCore()
            .AddSingleton<IHostLifetime, GuestLifetime>()
            .AddSingleton(options)
            .AddSingleton(options.Clock)
            .AddSingleton<Database>()
            .AddSingleton<Schedule>()
            .AddSingleton<Faults>()
            .AddSingleton<CallRunner>();
        foreach (var type in ServiceTypes)
            builder.Services.AddSingleton(type);

        var host = builder.Build();
        host.Use(Door.Guard);
        host.Use(host.Services.GetRequiredService<Faults>().Intercept);

        var routes = new Routes(host, host.Services.GetRequiredService<CallRunner>());
        foreach (var type in ServiceTypes)
            ((IService)host.Services.GetRequiredService(type)).Map(routes);
        return host;
    }

    /// <summary>The default lifetime would take Ctrl+C away from the program that the server lives in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken token) => Task.CompletedTask;

        public Task StopAsync(CancellationToken token) => Task.CompletedTask;
    }
}
