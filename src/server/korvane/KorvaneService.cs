using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Gemlace.Server;

/// <summary>
/// Tells each player their campaigns, A/B tests and remote settings. Every environment has the same schedule. What a
/// player has seen and the cohorts they are held in are theirs: every call but the list of environments comes from the
/// device that holds the player's id. The game asks for its manifest before anything else, so an id that no device
/// holds yet, or any more since its save was deleted, is still answered: a player never goes without their events.
/// </summary>
public sealed class KorvaneService(
    Database database, Schedule schedule, CdnService cdn, TimeProvider clock, PlayerKeys keys, ServerOptions options) : IService
{
    /// <summary>The environments that the developer build may choose; a release build is always in "production".</summary>
    public static readonly IReadOnlyList<string> Environments = ["staging", "develop", "production"];

    // Ids are the game's own or the schedule's: far shorter than this.
    private const int LongestId = 200;

    private readonly Documents<KorvanePlayer> _players = database.Collection<KorvanePlayer>("korvane.players");
    private readonly CampaignEditions _editions = new(database, cdn);

    public KorvanePlayer Player(string userId) => _players.Find(userId) ?? new KorvanePlayer();

    public void Map(Routes routes) => routes.Under("/korvane")
        .Post("/manifest", call => ServerJson.Reply(Compose(call)))
        .Post("/acknowledge", call => Change(call, (player, body) => player.AcknowledgedCampaigns.Add(Given(body.Campaign))))
        .Post("/abtest/acknowledge", call => Change(call, (player, body) => player.AcknowledgedTests.Add(Given(body.Test))))
        .Post("/cleanup", call => Change(call, (player, _) => player.AcknowledgedCampaigns.Clear()))
        .Post("/abtest/cleanup", call => Change(call, (player, _) => ForgetTests(player)))
        .Get("/environments", _ => ServerJson.Reply(Environments))
        .Post("/abtest/collect", Collect)
        .Post("/abtest/enforce", call => Change(call, Enforce))
        .Post("/inspect", call => Inspect(call, manifest => new { manifest.Campaigns, manifest.ExtendedCampaigns }))
        .Post("/abtest/inspect", call => Inspect(call, manifest => new { manifest.Abtests, manifest.Parameters }));

    private Body Read(Call call)
    {
        var body = call.Json<Body>();
        call.Require("environment");
        PlainText.Check(body.UserId, "user_id", LongestId);
        if (body.Timestamp < 0 || body.Timestamp > ClientTime.Latest)
            throw new BadHttpRequestException("The user or the time makes no sense.");
        keys.RequireIfHeld(call, body.UserId);

        // Whatever the call, one that asks for the game's clock is refused where the server does not run for the developer build.
        ClientTime.Now(options, clock, body.UseClientTimeAsServer, body.Timestamp);
        return body;
    }

    private static string Given(string? id) =>
        string.IsNullOrEmpty(id) ? throw new BadHttpRequestException("An id is missing.") : PlainText.Check(id, "id", LongestId);

    private static void ForgetTests(KorvanePlayer player)
    {
        player.AcknowledgedTests.Clear();
        player.EnforcedCohorts.Clear();
    }

    private Manifest Compose(Call call)
    {
        var body = Read(call);
        var now = ClientTime.Now(options, clock, body.UseClientTimeAsServer, body.Timestamp);
        return ManifestComposer.Compose(schedule, _editions.CountChanges, Player(body.UserId), body.Parameters, now);
    }

    private IResult Inspect(Call call, Func<Manifest, object> pick) =>
        Results.Text(ServerJson.Write(pick(Compose(call)), indented: true));

    private IResult Collect(Call call)
    {
        var player = Player(Read(call).UserId);
        return ServerJson.Reply(schedule.Tests.All().ConvertAll(test => ManifestComposer.Describe(test, player)));
    }

    private void Enforce(KorvanePlayer player, Body body)
    {
        var cohort = Given(body.Cohort);
        var test = schedule.Tests.All().Find(test => test.Id == body.Test && test.Cohorts.Contains(cohort))
            ?? throw new BadHttpRequestException("There is no such test or cohort.", StatusCodes.Status404NotFound);
        player.EnforcedCohorts[test.Id] = cohort;
    }

    private IResult Change(Call call, Action<KorvanePlayer, Body> change)
    {
        var body = Read(call);
        var player = Player(body.UserId);
        change(player, body);
        _players.Put(body.UserId, player);
        return Results.Text("OK");
    }

    private sealed record Body(
        [property: JsonPropertyName("user_id")] string UserId,
        long? Timestamp = null,
        string? UseClientTimeAsServer = null,
        JsonObject? Parameters = null,
        string? Campaign = null,
        [property: JsonPropertyName("ab_test")] string? Test = null,
        string? Cohort = null);
}
