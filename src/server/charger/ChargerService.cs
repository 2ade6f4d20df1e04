using System.Text;

namespace Gemlace.Server;

/// <summary>
/// Items that support gives to a player or takes away. A grant is sent with every poll until the game discharges it.
/// Only support grants, with <see cref="ServerOptions.SupportKey"/>; only the player's own device sees and discharges them.
/// </summary>
public sealed class ChargerService(Database database, PlayerKeys keys, ServerOptions options) : IService
{
    public const string SupportKeyHeader = SupportKey.Header;

    private readonly Documents<PendingGrant> _grants = database.Collection<PendingGrant>("charges");

    public void Map(Routes routes) => routes.Under("/charger/charges")
        .Get("", List)
        .Post("", Grant)
        .Post("/discharge", Discharge);

    /// <summary>Answers the id of the new charge.</summary>
    public string Add(Grant grant)
    {
        var id = Guid.NewGuid().ToString("N");
        _grants.Put(id, new PendingGrant(id, grant));
        return id;
    }

    /// <summary>The ids that the player has not discharged yet.</summary>
    public List<string> PendingIds(string userId) => PendingFor(userId).ConvertAll(pending => pending.Id);

    private List<PendingGrant> PendingFor(string userId) => _grants.All().FindAll(pending => pending.Grant.UserId == userId);

    private IResult Grant(Call call)
    {
        SupportKey.Require(call, options, "Only support grants items.");
        var grant = call.Json<Grant>();
        PlainText.Check(grant.UserId, "userId", 200);
        PlainText.Check(grant.ItemGuid, "itemGuid", 200);
        return ServerJson.Reply(new { Id = Add(grant) });
    }

    private IResult List(Call call)
    {
        keys.Require(call, call.Require("stateID"));

        // A dictionary, because these three names are not in the server's usual camel case.
        var charges = PendingFor(call.Require("stateID")).ConvertAll(pending => new Dictionary<string, object>
        {
            ["Id"] = pending.Id,
            ["Type"] = pending.Grant.Type,
            ["Data"] = new { pending.Grant.ItemGuid, pending.Grant.Count },
        });
        var data = Convert.ToBase64String(Encoding.UTF8.GetBytes(ServerJson.Write(charges)));
        return ServerJson.Reply(new { Data = data, Sign = Signatures.OfCharges((char)('0' + Random.Shared.Next(10)), data) });
    }

    // Unknown ids are confirmed too: the game asks again when an earlier confirmation was lost. Another player's are
    // confirmed and left alone.
    private IResult Discharge(Call call)
    {
        var userId = call.Require("stateID");
        keys.Require(call, userId);
        var ids = call.Require("charges").Split(',', StringSplitOptions.RemoveEmptyEntries);
        foreach (var id in ids)
        {
            if (_grants.Find(id)?.Grant.UserId == userId)
                _grants.Remove(id);
        }

        return Results.Text(string.Join(',', ids));
    }

    private sealed record PendingGrant(string Id, Grant Grant);
}
