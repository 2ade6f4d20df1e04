using System.Diagnostics;
using System.Text;
using Gemlace.Server;

namespace Gemlace.Bench;

/// <summary>
/// The local server answering reads of a tournament whose global board holds a hundred real players, fifty requests a
/// second, each from a member of the board, for ten seconds. The requests are sent on a fixed beat by a few senders,
/// so that a slow answer does not hide the ones queued behind it.
/// </summary>
internal static class LeaderboardBench
{
    private const string Environment = "production";
    // A run of the shipped schedule: the server plays no other.
    private const string Tournament = "leagues_202601050000";
    private const int Players = LeaderboardService.GlobalSize;
    private const int RequestsPerSecond = 50;
    private const int Seconds = 10;
    private const int Senders = 5;
    private const int WarmUpRequests = 50;

    // Every member reads the board as its own device: each registers a key and signs its calls with it.
    private static readonly string Key = new('b', 64);

    public static void Report()
    {
        var clock = new VirtualClock(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc));
        var server = Journey.StartServer(clock, keepsRequests: false);
        try
        {
            var service = server.Get<LeaderboardService>();
            var groups = new string[Players];
            for (var i = 0; i < Players; i++)
            {
                groups[i] = service.AddPlayer(Environment, Tournament, UserId(i), $"Player {i}");
                service.SetScore(Environment, Tournament, UserId(i), LeaderboardService.Global, 37 * i % 1000);
                service.SetScore(Environment, Tournament, UserId(i), LeaderboardService.Board, 37 * i % 1000);
            }

            using var client = new HttpClient { BaseAddress = server.Address };
            for (var i = 0; i < Players; i++)
                RegisterKey(client, UserId(i));
            // Each call is signed with the time of the server's clock, which the journey's virtual clock sets.
            var serverClock = server.Get<TimeProvider>();
            for (var i = 0; i < WarmUpRequests; i++)
                Select(client, serverClock, i % Players, groups);

            var samples = Send(client, serverClock, groups);
            Console.Error.WriteLine(FormattableString.Invariant(
                $"The server answered {samples.Count} reads of a board of {Players}: median {samples.Median():0.##} ms, slowest {samples.Max():0.##} ms."));
            Figures.Print("leaderboard_ms", samples.Percentile(99));
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // Each sender has its own slots on the common beat, and waits for its slot rather than for the last answer.
    private static List<double> Send(HttpClient client, TimeProvider clock, string[] groups)
    {
        var beat = TimeSpan.FromSeconds(1.0 / RequestsPerSecond);
        var total = RequestsPerSecond * Seconds;
        var samples = new double[total];
        var started = Stopwatch.GetTimestamp();
        var senders = Enumerable.Range(0, Senders).Select(sender => new Thread(() =>
        {
            using var pause = new ManualResetEventSlim();
            for (var request = sender; request < total; request += Senders)
            {
                var due = beat * request - Stopwatch.GetElapsedTime(started);
                if (due > TimeSpan.Zero)
                    pause.Wait(due);
                samples[request] = Select(client, clock, request % Players, groups);
            }
        })).ToList();
        senders.ForEach(thread => thread.Start());
        senders.ForEach(thread => thread.Join());
        return [.. samples];
    }

    private static double Select(HttpClient client, TimeProvider clock, int player, string[] groups)
    {
        var body = $$"""
            { "environment": "{{Environment}}", "tournament": "{{Tournament}}",
              "user": { "id": "{{UserId(player)}}", "nickname": "Player {{player}}", "avatar": "a", "frame": "f" },
              "data": {}, "matchmaking": { "league": 1 } }
            """;
        var path = $"/leaderboard/leaderboard/select/{groups[player]}";
        var started = Stopwatch.GetTimestamp();
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        var time = clock.GetUtcNow().ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var nonce = Guid.NewGuid().ToString("N");
        request.Headers.Add(PlayerKeys.TimeHeader, time);
        request.Headers.Add(PlayerKeys.NonceHeader, nonce);
        request.Headers.Add(PlayerKeys.Header, PlayerKeys.Sign(Key, "POST", path, [], time, nonce, body));
        using var answer = client.Send(request);
        answer.EnsureSuccessStatusCode();
        using var read = answer.Content.ReadAsStream();
        read.CopyTo(Stream.Null);
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private static void RegisterKey(HttpClient client, string userId)
    {
        var signature = Signatures.OfRequest('4', Key + userId);
        using var form = new StringContent($"key={Key}&stateID={userId}&s={signature}", Encoding.UTF8, "application/x-www-form-urlencoded");
        using var answer = client.PostAsync("/tolmund/states/key", form).GetAwaiter().GetResult();
        answer.EnsureSuccessStatusCode();
    }

    private static string UserId(int player) => $"bench-{player:D3}";
}
