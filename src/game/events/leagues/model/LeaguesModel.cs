using Game.Leaderboards;
using Game.Tournaments;

namespace Game.Leagues;

/// <summary>
/// One season of the leagues. Score counts on the league's board and on the global one; at the season's end the place
/// on the league's board moves the player up, down or nowhere, and pays.
/// </summary>
internal sealed partial class LeaguesModel : TournamentModel
{
    public const string SourcePlace = "tournament_leagues_place";
    public const string SourcePromo = "tournament_leagues_promo";

    public LeaguesModel(TournamentConfig config, TournamentRecord record, TournamentParams tournamentParams)
        : base(config, record, tournamentParams) => record.Data ??= new LeaguesData();

    /// <summary>The league this season is played in, fixed when the season is set up.</summary>
    public int ActualLeague { get; private set; } = -1;

    public LeaguesProfile Profile => ProfileManager.Get<LeaguesProfile>();

    public LeaguesData Data => (LeaguesData)Record.Data!;

    public LeaguesBalance Balance => (LeaguesBalance)Config.Balance;

    public LeaguesVisual Visual => (LeaguesVisual)Config.Visual;

    public IReadOnlyList<LeagueData> Leagues => Balance.Leagues;

    public int CurrentLeague => Profile.CurrentLeague;

    public int MaximumLeague => Profile.MaximumLeague;

    public int Promotion => Balance.Promotion;

    /// <summary>The campaign stays until the season has shown its result, also across a restart.</summary>
    public override bool Guaranteed => true;

    public int Demotion => Balance.Demotion;

    [Inject] private LeaguesManager LeaguesManager { get; set; } = null!;

    [Inject] private IGameStateHolder StateHolder { get; set; } = null!;

    [Inject] private IActionQueue ActionQueue { get; set; } = null!;

    public static string GetLeaguesName(int league) => league switch
    {
        2 => "Silver",
        3 => "Gold",
        4 => "Platinum",
        5 => "Legendary",
        _ => "Bronze",
    };

    public override void AddScore(int score, string? payload, string? source)
    {
        LeaderboardModel?.AddActualScore(Leaderboard.GLOBAL, score);
        base.AddScore(score, payload, source);
    }

    public override void SetScore(int score, string? payload, string? source)
    {
        LeaderboardModel?.SetActualScore(Leaderboard.GLOBAL, score);
        base.SetScore(score, payload, source);
    }

    public void TrackLeague(string @event, string? result, string? payload)
    {
        var leaderboard = Leaderboard;
        Telmark.LogEvent(@event, new Properties
        {
            { "tournament", ID },
            { "campaign", Campaign },
            { "leaderboard", leaderboard?.ID },
            { "matchmaking", leaderboard?.Matchmaking },
            { "cohort", leaderboard?.Cohort },
            { "segment", SegmentID },
            { "league", GetLeaguesName(ActualLeague) },
            { "result", result },
            { "payload", payload },
        });
    }

    protected override void OnInitialize()
    {
        ActualLeague = Profile.CurrentLeague;
        LeaguesManager.Register(this);

        // A season that ended while the game was away shows its result in the state it is loaded in, if that is the one.
        if (Status == TournamentStatus.Result)
            DisplayRestored().Forget();
    }

    protected override void OnInitiate() => TrackLeague("tournament_league_initiate", null, null);

    protected override void OnComplete() => DisplayResult(StateHolder.CurrState).Forget();

    protected override void OnDispose() => LeaguesManager.Unregister(this);

    [EventHandler(GameStateEvent.CHANGED)]
    private void Produce(Type? currState)
    {
        if (IsDisposed)
            return;
        if (Status == TournamentStatus.Result)
            DisplayResult(currState).Forget();
        else if (Status == TournamentStatus.Active)
            DisplayUpdate(currState);
    }

    private async Task DisplayRestored()
    {
        await Wait.NextFrame();
        if (Status == TournamentStatus.Result)
            await DisplayResult(StateHolder.CurrState);
    }

    /// <summary>Queues the place tooltip when the player has climbed since the board was last shown.</summary>
    private void DisplayUpdate(Type? currState)
    {
        var now = TimeMachine.NowSeconds();
        if (!string.Equals(currState?.Name, Visual.UpdateState, StringComparison.Ordinal)
            || now < Data.UpdateTooltipTimestamp + Visual.UpdateDelay
            || PlayerActualPlace <= 0
            || PlayerActualPlace >= PlayerVisualPlace)
            return;

        Data.UpdateTooltipTimestamp = now;
        ActionQueue.Enqueue(LeaguesActionPriorities.LeaguesUpdate, new LeaguesUpdateAction(PlayerActualPlace));
    }
}
