namespace Gemlace.Server;

/// <summary>
/// Groups the players of a tournament into leaderboards of at most 30, by the matchmaking value they bring (their
/// league), and ranks every member and the house players of the tournament on its global board. Whatever id the game
/// asks for, it gets a leaderboard that holds it, so that a wiped state never leaves it waiting. A player joins, scores
/// and leaves only from the device that owns their id; the boards they read show every member's nickname and score.
/// Only the runs of the schedule are played, and only with what a player of the game can send: a score that one run can
/// earn, a name that the game lets a player type. A run that ended more than a week ago is only read: a player who comes
/// back to it sees their board as it stood, and one who never joined it is shown a board that is not kept.
/// </summary>
public sealed class LeaderboardService(Database database, Schedule schedule, TimeProvider clock, PlayerKeys keys, ServerOptions options)
    : IService
{
    public const int GroupSize = 30;
    public const int GlobalSize = 100;
    public const int PodiumSize = 3;

    /// <summary>The house players a league's leaderboard holds beside its members; the game's bots fill the rest.</summary>
    public const int HouseSeats = 20;
    public const string Board = "board";
    public const string Global = "global";
    public const string GlobalPrevious = "global_previous";

    /// <summary>What the game lets a player type for a nickname.</summary>
    public const int LongestNickname = 15;

    /// <summary>For a competition whose schedule entry names no cap of its own.</summary>
    public const int UsualMaxScore = 100_000;

    /// <summary>How long after its end a run's boards still take scores and members: the game's list of joined boards keeps
    /// them a week. Later its boards are only read, by a player coming back to a run they were away for.</summary>
    public static readonly TimeSpan Afterlife = TimeSpan.FromDays(7);

    private const string LeagueType = "TournamentLeagues";
    private const string NotAnnounced = "\"tournament\" is not a run that the schedule has announced.";
    private const int LongestId = 128;
    private const int MostBoards = 16;

    private readonly Documents<LeaderboardGroup> _groups = database.Collection<LeaderboardGroup>("leaderboards");
    private readonly Documents<LeaderboardMember> _members = database.Collection<LeaderboardMember>("leaderboard_members");

    public void Map(Routes routes) => routes.Under("/leaderboard/leaderboard")
        .Post("/insert", call => Reply(call, null, storeScores: false))
        .Post("/select/{id}", call => Reply(call, call.Require("id"), storeScores: false))
        .Post("/update/{id}", call => Reply(call, call.Require("id"), storeScores: true))
        .Post("/remove", call => Remove(call, null))
        .Post("/remove/{id}", call => Remove(call, call.Require("id")));

    /// <summary>Puts a player of the journey's making into a tournament, as if it had joined from another device.</summary>
    public string AddPlayer(string environment, string tournament, string userId, string nickname, int matchmaking = 1)
    {
        var group = Join(environment, tournament, matchmaking, userId);
        _members.Put(
            LeaderboardMember.Key(environment, tournament, userId),
            new LeaderboardMember(environment, tournament, userId, group.Id, nickname));
        return group.Id;
    }

    public void SetScore(string environment, string tournament, string userId, string board, int score)
    {
        var key = LeaderboardMember.Key(environment, tournament, userId);
        var member = _members.Find(key) ?? throw new KeyNotFoundException($"{userId} is not in {tournament}.");
        member.Scores[board] = score;
        _members.Put(key, member);
    }

    /// <summary>The leaderboards a player belongs to.</summary>
    public List<LeaderboardGroup> GroupsOf(string userId) => _groups.All().FindAll(group => group.Members.Contains(userId));

    private IResult Reply(Call call, string? id, bool storeScores)
    {
        var body = call.Json<LeaderboardBody>();
        var now = Now(body);
        var closed = Check(body, now);
        keys.Require(call, body.User.Id);

        var key = LeaderboardMember.Key(body.Environment, body.Tournament, body.User.Id);
        var member = _members.Find(key);
        var group = id is null ? null : _groups.Find(id);
        if (closed is not null)
            return ServerJson.Reply(Closed(body, member, group, early: closed.Value));

        // An unknown id, or a group that no longer holds the caller, is answered as a join would be.
        if (group is null || group.Tournament != body.Tournament || !group.Members.Contains(body.User.Id))
        {
            group = member is not null && _groups.Find(member.GroupId) is { } own && own.Members.Contains(body.User.Id)
                ? own
                : Join(body.Environment, body.Tournament, body.MatchmakingGroup, body.User.Id);
        }

        var scores = member?.Scores ?? [];
        if (storeScores)
        {
            foreach (var (board, score) in body.Data ?? [])
                scores[board] = score;
        }

        member = new LeaderboardMember(body.Environment, body.Tournament, body.User.Id, group.Id, body.User.Nickname, body.User.Avatar, body.User.Frame)
        {
            Scores = scores,
        };
        _members.Put(key, member);
        return ServerJson.Reply(Compose(group, member, now));
    }

    // A run long over, or one whose announcement the caller's clock has gone back before, takes no scores and makes no
    // groups: its member reads the board they were on. Anyone else is given, for a run long over, one that holds only them
    // and the house players, under a fresh id, of which nothing is stored; a run not yet announced is no one's to read.
    private Dictionary<string, object> Closed(LeaderboardBody body, LeaderboardMember? member, LeaderboardGroup? asked, bool early)
    {
        var userId = body.User.Id;
        var group = new[] { asked, member is null ? null : _groups.Find(member.GroupId) }
            .FirstOrDefault(group => group is not null && group.Environment == body.Environment && group.Tournament == body.Tournament && group.Members.Contains(userId));
        if (group is not null && member is not null)
            return Compose(group, member, Now(body));
        if (early)
            throw new BadHttpRequestException(NotAnnounced);

        var alone = new LeaderboardGroup(Guid.NewGuid().ToString("N"), body.Environment, body.Tournament, body.MatchmakingGroup, 0, [userId]);
        var guest = new LeaderboardMember(body.Environment, body.Tournament, userId, alone.Id, body.User.Nickname, body.User.Avatar, body.User.Frame);
        return Compose(alone, guest, Now(body));
    }

    private IResult Remove(Call call, string? id)
    {
        var body = call.Json<LeaderboardLeave>();
        Environment(body.Environment);
        Id("userId", body.UserId);
        keys.Require(call, body.UserId);
        foreach (var group in _groups.All().Where(group => group.Environment == body.Environment && (id is null || group.Id == id)))
        {
            if (!group.Members.Remove(body.UserId))
                continue;
            _groups.Put(group.Id, group);
            _members.Remove(LeaderboardMember.Key(group.Environment, group.Tournament, body.UserId));
        }

        return Results.Ok();
    }

    private LeaderboardGroup Join(string environment, string tournament, int matchmaking, string userId)
    {
        var group = _groups.All().Find(group =>
                        group.Environment == environment && group.Tournament == tournament && group.Matchmaking == matchmaking &&
                        group.Members.Count < GroupSize)
                    ?? new LeaderboardGroup(Guid.NewGuid().ToString("N"), environment, tournament, matchmaking, 0, []);
        if (!group.Members.Contains(userId))
            group.Members.Add(userId);
        _groups.Put(group.Id, group);
        return group;
    }

    private Dictionary<string, object> Compose(LeaderboardGroup group, LeaderboardMember caller, long now)
    {
        var members = _members.All().FindAll(member => member.Environment == group.Environment && member.Tournament == group.Tournament);
        if (!members.Exists(member => member.UserId == caller.UserId))
            members.Add(caller);
        var users = new Dictionary<string, object>();

        var board = new Dictionary<string, int>();
        foreach (var member in members.Where(member => member.GroupId == group.Id && group.Members.Contains(member.UserId)))
        {
            board[member.UserId] = member.Scores.GetValueOrDefault(Board);
            users[member.UserId] = UserOf(member);
        }

        var share = Share(group.Tournament, now);
        var seats = IsLeague(group.Tournament) ? Math.Min(HouseSeats, GroupSize - board.Count) : 0;
        foreach (var (id, user, final) in HousePlayers.OfGroup(group.Id, group.Matchmaking, seats))
        {
            board[id] = HousePlayers.ScoreAt(id, final, share);
            users[id] = UserOf(user);
        }

        var ranking = Ranking(members, group.Tournament, share);
        var global = new Dictionary<string, int>();
        foreach (var (id, user, score) in ranking.Take(GlobalSize))
        {
            global[id] = score;
            users[id] = user;
        }

        var data = new Dictionary<string, object> { [Board] = board, [Global] = global };
        if (PreviousRun(group.Tournament) is { } previous)
        {
            var podium = new Dictionary<string, int>();
            var previousMembers = _members.All().FindAll(member => member.Environment == group.Environment && member.Tournament == previous);
            foreach (var (id, user, score) in Ranking(previousMembers, previous, 1).Take(PodiumSize))
            {
                podium[id] = score;
                users[id] = user;
            }

            data[GlobalPrevious] = podium;
        }

        var place = ranking.FindIndex(entry => entry.Id == caller.UserId) + 1;
        return new Dictionary<string, object>
        {
            ["id"] = group.Id,
            ["tournament"] = group.Tournament,
            ["matchmaking"] = group.Matchmaking,
            ["cohort"] = group.Cohort,
            ["data"] = data,
            ["users"] = users,
            ["userAttributes"] = new Dictionary<string, object>
            {
                [caller.UserId] = new Dictionary<string, int> { ["user_global_score"] = caller.GlobalScore, ["user_global_place"] = place },
            },
        };
    }

    private static List<(string Id, object User, int Score)> Ranking(List<LeaderboardMember> members, string tournament, double share)
    {
        var ranking = members.ConvertAll(member => (Id: member.UserId, User: (object)UserOf(member), Score: member.GlobalScore));
        ranking.AddRange(HousePlayers.Of(tournament).Select(house => (house.Id, (object)UserOf(house.User), HousePlayers.ScoreAt(house.Id, house.Final, share))));
        ranking.Sort((a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : string.CompareOrdinal(a.Id, b.Id));
        return ranking;
    }

    private static Dictionary<string, string?> UserOf(LeaderboardMember member) =>
        new() { ["nickname"] = member.Nickname, ["avatar"] = member.Avatar, ["frame"] = member.Frame };

    private static Dictionary<string, string?> UserOf(LeaderboardUser user) =>
        new() { ["nickname"] = user.Nickname, ["avatar"] = user.Avatar, ["frame"] = user.Frame };

    private long Now(LeaderboardBody body) => ClientTime.Now(options, clock, body.UseClientTimeAsServer, body.Timestamp);

    // The three ids make a member's key, so none may hold its separator; no text may hold a control character. Null while
    // the run takes scores; true before it is announced, false once it ended longer ago than the game keeps its boards.
    private bool? Check(LeaderboardBody body, long now)
    {
        Environment(body.Environment);
        Id("tournament", body.Tournament);
        Id("user.id", body.User.Id);
        Text("user.nickname", body.User.Nickname, LongestNickname);
        Text("user.avatar", body.User.Avatar, LongestId);
        Text("user.frame", body.User.Frame, LongestId);
        if (body.Data is { Count: > MostBoards })
            throw new BadHttpRequestException("\"data\" names more boards than any competition has.");
        // No game played a run that began before its clock's zero, nor one not yet announced.
        if (Run(body.Tournament) is not var (campaign, run) || run.From < 0)
            throw new BadHttpRequestException(NotAnnounced);

        var most = campaign.MaxScore ?? UsualMaxScore;
        foreach (var (board, score) in body.Data ?? [])
        {
            Id("data", board);
            if (score < 0 || score > most)
                throw new BadHttpRequestException($"The score on \"{board}\" is more than one run can earn, or less than nothing.");
        }

        if (run.From > now)
            return true;
        return now >= run.Till + (long)Afterlife.TotalSeconds ? false : null;
    }

    // Every environment is given the same schedule, so one that the game cannot choose would only make groups of its own.
    private static void Environment(string environment)
    {
        if (!KorvaneService.Environments.Contains(environment))
            throw new BadHttpRequestException($"\"environment\" is none of {string.Join(", ", KorvaneService.Environments)}.");
    }

    private static void Id(string field, string id)
    {
        if (id.Length == 0)
            throw new BadHttpRequestException($"\"{field}\" is empty.");
        Text(field, id, LongestId);
        if (id.Contains('|', StringComparison.Ordinal))
            throw new BadHttpRequestException($"\"{field}\" may not hold \"|\".");
    }

    private static void Text(string field, string? text, int longest)
    {
        if (text is null)
            return;
        if (text.Length > longest)
            throw new BadHttpRequestException($"\"{field}\" is longer than {longest} characters.");
        if (text.Any(char.IsControl))
            throw new BadHttpRequestException($"\"{field}\" holds a control character.");
    }

    // How far the run's main phase has gone; a tournament that no schedule entry names counts as over.
    private double Share(string tournament, long now)
    {
        if (Run(tournament) is not var (campaign, run) || campaign.Days is null || run.MainPhaseTill <= run.MainPhaseFrom)
            return 1;
        return Math.Clamp((double)(now - run.MainPhaseFrom) / (run.MainPhaseTill - run.MainPhaseFrom), 0, 1);
    }

    private bool IsLeague(string tournament) => Run(tournament) is var (campaign, _) && campaign.Type == LeagueType;

    private string? PreviousRun(string tournament)
    {
        if (Run(tournament) is not var (campaign, run) || campaign.EveryDays is not { } every)
            return null;
        return campaign.RunId(run.MainPhaseFrom - (long)Math.Round(every * TimeSpan.SecondsPerDay));
    }

    // The entry of the schedule that runs a tournament, and that run.
    private (ScheduledCampaign Campaign, CampaignRun Run)? Run(string tournament)
    {
        foreach (var campaign in schedule.Loadable.All().Concat(schedule.Extended.All()))
        {
            if (campaign.RunNamed(tournament) is { } run)
                return (campaign, run);
        }

        return null;
    }
}
