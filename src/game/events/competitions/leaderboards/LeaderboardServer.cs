using Core.Axon;
using Core.Tolmund;
using Game.Players;
using Newtonsoft.Json;

namespace Game.Leaderboards;

/// <summary>
/// The one client of the leaderboard service. Behind the first screen it reads the player's leaderboards again, and while
/// a request of a competition is in flight another one of it shares its answer.
/// </summary>
[Setup(Grant = [SetupID.Leaderboard], Dependency = [SetupID.Profile])]
internal sealed class LeaderboardServer(
    IProfileManager profileManager,
    PlayerManager playerManager,
    ServerConfig serverConfig,
    PlayerKey playerKey,
    IAxonTracker? axon = null,
    IAutomationEnvironment? automation = null) : ISetupable
{
    public const string ENVIRONMENT = "System.Korvane.Environment";
    public const string TIMEWARP = "System.Korvane.Timewarp";

    // A preloaded leaderboard stamped further ahead than this (the clock went back) is not trusted.
    private const long CacheSlack = 60;

    // Each attempt gives up after this long. Without a limit an answer that never comes would hold its competition's
    // later requests, which share it, and a place in the queue of transfers, for the rest of the run.
    private const int RequestTimeoutSeconds = 30;

    private static readonly JsonSerializerSettings Writing = new(Json.SETTINGS) { TypeNameHandling = TypeNameHandling.None };

    private readonly Dictionary<string, (long Stamp, Leaderboard Leaderboard)> _cache = [];
    private readonly Dictionary<string, Task<Leaderboard?>> _queue = [];

    public enum Method
    {
        Insert = 0,
        Select = 1,
        Update = 2,
    }

    public string Environment
    {
        get
        {
            if (!Constants.Admin)
                return "production";
            if (Preferences.HasKey(ENVIRONMENT))
                return Preferences.GetString(ENVIRONMENT);
            if (automation?.GetString(AutomationParameters.KORVANE_ENVIRONMENT) is { Length: > 0 } name)
                return name;
            return Constants.Debug ? "develop" : "staging";
        }
    }

    public string Timewarp => Constants.Admin ? Preferences.GetString(TIMEWARP, bool.TrueString) : bool.FalseString;

    private LeaderboardProfile Profile => profileManager.Get<LeaderboardProfile>();

    private string BaseAddress => serverConfig.Get(Server.Leaderboard) ?? "";

    public Task<bool> Setup()
    {
        Profile.Cleanup();
        return Task.FromResult(true);
    }

    // The boards of the player's competitions are read again once the first screen plays, so that the start waits for
    // none of them; a board asked for while its read is under way shares that read's answer.
    [EventHandler(ApplicationEventSignal.STARTED)]
    private void PreloadAfterStart()
    {
        if (!Device.IsNetworkReachable)
            return;

        foreach (var info in Profile.Leaderboards.ToList())
            Preload(info).Forget();
    }

    public async Task Preload(LeaderboardInfo info)
    {
        if (await Request(Method.Select, info.PlayerID, info.TournamentID, info.LeaderboardID, BuildData(info.PlayerID, info.TournamentID, null)) is { } leaderboard)
            _cache[info.TournamentID] = (TimeMachine.NowUnixSeconds(), leaderboard);
    }

    public async Task<Leaderboard?> Insert(ILeaderboardOwner owner)
    {
        if (owner.Campaign is not { } campaign)
            return null;

        var leaderboard = await Request(Method.Insert, owner.PlayerID, campaign, null, BuildData(owner.PlayerID, campaign, null));
        if (leaderboard is not null)
        {
            Persist(owner, campaign, leaderboard);
            axon.GroupJoined(leaderboard.ID, campaign);
        }

        return leaderboard;
    }

    public async Task<Leaderboard?> Select(ILeaderboardOwner owner, string leaderboardID)
    {
        if (owner.Campaign is not { } campaign)
            return null;

        var now = TimeMachine.NowUnixSeconds();
        if (_cache.Remove(campaign, out var cached) && cached.Stamp < now + CacheSlack)
            return cached.Leaderboard;

        var leaderboard = await Request(Method.Select, owner.PlayerID, campaign, leaderboardID, BuildData(owner.PlayerID, campaign, null));

        // A read of the start that was still under way answered this one too; its copy is no newer.
        _cache.Remove(campaign);
        if (leaderboard is not null)
            Persist(owner, campaign, leaderboard);
        return leaderboard;
    }

    public async Task<Leaderboard?> Update(ILeaderboardOwner owner, string leaderboardID, IEnumerable<KeyValuePair<string, BoardData>> data)
    {
        if (owner.Campaign is not { } campaign)
            return null;

        var leaderboard = await Request(Method.Update, owner.PlayerID, campaign, leaderboardID, BuildData(owner.PlayerID, campaign, data));
        if (leaderboard is not null)
            Persist(owner, campaign, leaderboard);
        return leaderboard;
    }

    public async Task Remove(ILeaderboardOwner owner, string? leaderboardID)
    {
        var url = BaseAddress + "/leaderboard/remove" + (string.IsNullOrWhiteSpace(leaderboardID) ? "" : "/" + leaderboardID);
        var body = Json.Serialize(new OrderedDictionary<string, object?> { ["userId"] = owner.PlayerID, ["environment"] = Environment }, Formatting.None, Writing);
        var request = new Request(url).Method("POST").ContentType("application/json").Data(body).Timeout(RequestTimeoutSeconds);
        var response = await (await playerKey.Sign(request, owner.PlayerID)).Execute();
        if (response.IsSuccess)
            Log.Info("[Leaderboard] Remove leaderboard user: SUCCESS\n" + response.Text);
        else
            Log.Error("[Leaderboard] Remove leaderboard user: FAILURE - ERROR\n" + response.Error + "\n" + response.Text);
    }

    /// <summary>
    /// A second call for a tournament while one is in flight sends nothing and shares its answer. The call is signed as
    /// the device of the player it is about.
    /// </summary>
    public Task<Leaderboard?> Request(Method method, string playerID, string tournamentID, string? leaderboardID, string data)
    {
        if (_queue.TryGetValue(tournamentID, out var pending) && !pending.IsCompleted)
            return pending;

        var url = method switch
        {
            Method.Insert => BaseAddress + "/leaderboard/insert",
            Method.Select => BaseAddress + "/leaderboard/select/" + leaderboardID,
            Method.Update => BaseAddress + "/leaderboard/update/" + leaderboardID,
            _ => throw new ArgumentOutOfRangeException(nameof(method)),
        };

        var task = Send(method, playerID, tournamentID, url, data);
        if (!task.IsCompleted)
            _queue[tournamentID] = task;
        return task;
    }

    public string BuildData(string playerID, string tournamentID, IEnumerable<KeyValuePair<string, BoardData>>? data)
    {
        var avatar = playerManager.Avatar ?? throw new InvalidOperationException("The player has no avatar yet.");
        var frame = playerManager.Frame ?? throw new InvalidOperationException("The player has no frame yet.");
        var matchmaking = new MatchmakingData();
        foreach (var (key, value) in profileManager.Parameters)
            matchmaking[key] = value;

        var body = new OrderedDictionary<string, object?>
        {
            ["environment"] = Environment,
            ["tournament"] = tournamentID,
            ["user"] = new OrderedDictionary<string, object?>
            {
                ["id"] = playerID,
                ["nickname"] = playerManager.Nickname,
                ["avatar"] = avatar.AssetId,
                ["frame"] = frame.AssetId,
            },
            ["data"] = BuildData(data),
            ["matchmaking"] = matchmaking,
        };
        if (TimeMachine.Timelapse != 0)
            body["timelapse"] = TimeMachine.Timelapse;
        body["timestamp"] = TimeMachine.NowUnixSeconds();
        body["useClientTimeAsServer"] = Timewarp.ToLowerInvariant();
        return Json.Serialize(body, Formatting.None, Writing);
    }

    public static ScoreData BuildData(IEnumerable<KeyValuePair<string, BoardData>>? data)
    {
        var scores = new ScoreData();
        foreach (var (board, value) in data ?? [])
            scores[board] = value.ActualScore;
        return scores;
    }

    public static Leaderboard? ParseLeaderboard(string response)
    {
        try
        {
            return JsonConvert.DeserializeObject<Leaderboard>(response, Writing);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private async Task<Leaderboard?> Send(Method method, string playerID, string tournamentID, string url, string data)
    {
        try
        {
            var request = new Request(url).Method("POST").ContentType("application/json").Data(data).Timeout(RequestTimeoutSeconds);
            var response = await (await playerKey.Sign(request, playerID)).Execute(queue: true);
            if (!response.IsSuccess)
            {
                Log.Error($"[Leaderboard] {method} leaderboard {tournamentID}: FAILURE - ERROR\n{response.Error}\n{response.Text}");
                return null;
            }

            var text = response.Text;
            if (text.Length == 0)
            {
                Log.Error($"[Leaderboard] {method} leaderboard {tournamentID}: FAILURE - EMPTY!");
                return null;
            }

            // A board of two hundred players is read on a worker: on the frame's thread each took some ten milliseconds,
            // in the frame in which a returning player's gallery first takes clicks.
            if (await Background.Run(() => ParseLeaderboard(text)) is { Data: not null } leaderboard)
            {
                Log.Info($"[Leaderboard] {method} leaderboard {tournamentID}: SUCCESS\n{text}");
                return leaderboard;
            }

            Log.Error($"[Leaderboard] {method} leaderboard {tournamentID}: FAILURE - PARSE ERROR\n{text}");
            return null;
        }
        finally
        {
            _queue.Remove(tournamentID);
        }
    }

    private void Persist(ILeaderboardOwner owner, string campaign, Leaderboard leaderboard) =>
        Profile.Persist(new LeaderboardInfo(owner.PlayerID, campaign, leaderboard.ID, TimeMachine.NowUnixSeconds() + owner.Countdown));
}
