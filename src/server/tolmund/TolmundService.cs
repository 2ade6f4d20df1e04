namespace Gemlace.Server;

/// <summary>The cloud save: one profile per user id, which a linked social account also leads to.</summary>
public sealed class TolmundService(Database database, TimeProvider clock, PlayerKeys keys, SignInProviders providers) : IService
{
    private const int ArchiveLimit = 20;
    private const string IdSuffix = "ID";

    private static readonly string[] OwnIds = ["saveID", "stateID", "vendorID"];

    private readonly Documents<CloudSave> _saves = database.Collection<CloudSave>("tolmund.saves");
    private readonly Documents<CloudSave> _archive = database.Collection<CloudSave>("tolmund.archive");
    private readonly Documents<string> _stateByAccount = database.Collection<string>("tolmund.links");
    private readonly Documents<string> _disabledVendors = database.Collection<string>("tolmund.disabled");
    private readonly SocialTokens _tokens = new(database, providers);

    public IReadOnlyList<CloudSave> Archived => _archive.All();

    public CloudSave? Find(string stateId) => _saves.Find(stateId);

    /// <summary>Stores a profile as if a device had pushed it, and links its accounts to it.</summary>
    /// <param name="tokens">Tokens that the accounts' networks gave them, by the accounts' names ("facebookID").</param>
    public void Put(CloudSave save, IReadOnlyDictionary<string, string>? tokens = null)
    {
        foreach (var account in save.Accounts)
        {
            if (tokens?.GetValueOrDefault(account.Key) is { } token)
                providers.Give(Network(account.Key), account.Value, token);
        }

        Store(save, proven: tokens is not null);
    }

    public void Map(Routes routes) => routes.Under("/tolmund")
        .Post("/sync", Owned(call => ServerJson.Reply(Sync(call))), Call.LargestBody)
        .Post("/archived/states", Owned(Archive))
        .Get("/states/search/ids", Owned(ShowSave))
        .Delete("/states/state/ids", Owned(Delete))
        .Get("/states/synchro/extras", Signed(Proved(ShowLinkedSave)))
        .Delete("/states/synchro/extras", Signed(Proved(call => Remove(LinkedSaves(call).FirstOrDefault().Save))))
        .Delete("/sync", Signed(Proved(Unlink)))
        .Post("/vendors/{id}/{action}", Signed(Switch));

    private static Func<Call, IResult> Signed(Func<Call, IResult> handler) => call =>
    {
        call.RequireSignature();
        return handler(call);
    };

    // A call about a state comes from the device that registered its key.
    private Func<Call, IResult> Owned(Func<Call, IResult> handler) => call =>
    {
        call.RequireSignature();
        keys.Require(call, call.Require("stateID"));
        return handler(call);
    };

    // Whoever names accounts must show their tokens.
    private Func<Call, IResult> Proved(Func<Call, IResult> handler) => call =>
    {
        RequireTokens(call, owner: null);
        return handler(call);
    };

    private void RequireTokens(Call call, string? owner) => _tokens.Require(
        call, Accounts(call).Select(account => (LinkKey(account), Network(account.Key), account.Value)), _stateByAccount.Find, owner);

    // A save stored by a push that showed its accounts' tokens proves their links.
    private void Store(CloudSave save, bool proven)
    {
        _saves.Put(save.StateId, save);
        foreach (var account in save.Accounts)
        {
            _stateByAccount.Put(LinkKey(account), save.StateId);
            if (proven)
                _tokens.Prove(LinkKey(account), save.StateId);
        }
    }

    private static string Network(string accountName) => accountName[..^IdSuffix.Length];

    private static Dictionary<string, string> Accounts(Call call) => call.Parameters
        .Where(pair => pair.Name.EndsWith(IdSuffix, StringComparison.Ordinal) && !OwnIds.Contains(pair.Name) && pair.Value != "")
        .DistinctBy(pair => pair.Name)
        .ToDictionary(pair => pair.Name, pair => pair.Value);

    private static string LinkKey(KeyValuePair<string, string> account) => $"{account.Key}:{account.Value}";

    private SyncReply Sync(Call call)
    {
        var (json, seed) = ProfileText.Decode(call.Body);
        // One below the largest, since the next accepted push counts on from it.
        var saveId = call.RequireNumber("saveID", least: 0, most: long.MaxValue - 1);
        var push = new CloudSave(call.Require("stateID"), call.Require("vendorID"), saveId, json, clock.GetUtcNow())
        {
            PushedSaveId = saveId,
            Seed = seed,
            Accounts = Accounts(call),
        };
        if (IsSwitchedOff(push))
            return new SyncReply("DISABLED");

        RequireTokens(call, owner: push.StateId);

        var stored = Find(push.StateId);
        if (call["force"] != "true" && FindConflict(call, push, stored) is { } conflict)
            return conflict;

        var accepted = push with { SaveId = Next(saveId, stored) };
        Store(accepted, proven: true);
        return new SyncReply("OK", accepted.SaveId);
    }

    // A save id never wraps round: past the largest there is no later one, and a push that would need one is refused.
    private static long Next(long saveId, CloudSave? stored)
    {
        try
        {
            return checked(Math.Max(saveId, stored?.SaveId ?? 0) + 1);
        }
        catch (OverflowException)
        {
            throw new BadHttpRequestException("\"saveID\" is out of range: the stored save has the largest id.");
        }
    }

    private SyncReply? FindConflict(Call call, CloudSave push, CloudSave? stored)
    {
        if (LinkedSaves(call).FirstOrDefault(link => link.Save.StateId != push.StateId) is { Save: not null } other)
            return SyncReply.Offer("SYNCHRO", other.Save, other.Network, other.Account);
        if (stored is null || push.SaveId >= stored.SaveId)
            return null;

        // A push made on quitting is stored, but its reply reaches nobody: that device is not behind.
        var missedReply = push.SaveId == stored.PushedSaveId && push.VendorId == stored.VendorId && push.Seed == stored.Seed;
        return missedReply ? null : SyncReply.Offer("RESTORE", stored, "state", stored.StateId);
    }

    private IEnumerable<(string Network, string Account, CloudSave Save)> LinkedSaves(Call call)
    {
        foreach (var account in Accounts(call))
        {
            if (_stateByAccount.Find(LinkKey(account)) is { } stateId && Find(stateId) is { } save)
                yield return (Network(account.Key), account.Value, save);
        }
    }

    private IResult Delete(Call call)
    {
        var stateId = call.Require("stateID");
        keys.Release(stateId);
        return Remove(Find(stateId));
    }

    private IResult Archive(Call call)
    {
        var stateId = call.Require("stateID");
        RequireTokens(call, owner: stateId);
        keys.Release(stateId);
        if (Find(stateId) is { } save)
        {
            _archive.Append(save, ArchiveLimit);
            _saves.Remove(save.StateId);
        }

        return Unlink(call);
    }

    private IResult Remove(CloudSave? save) => save is not null && _saves.Remove(save.StateId) ? Results.Ok() : Results.NotFound();

    private IResult Unlink(Call call)
    {
        foreach (var account in Accounts(call))
        {
            _stateByAccount.Remove(LinkKey(account));
            _tokens.Forget(LinkKey(account));
        }
        return Results.Ok();
    }

    // The call names only the device: it must be signed by a player whose save that device pushed, and it switches the
    // cloud save for that player on that device alone, so that naming someone's device in a push of one's own gives no
    // hold over theirs.
    private IResult Switch(Call call)
    {
        var vendorId = call.Require("id");
        if (call["action"] is not ("enable" or "disable"))
            return Results.NotFound();

        var players = _saves.All().Where(save => save.VendorId == vendorId).Select(save => save.StateId);
        if (keys.SignerAmong(call, players) is not { } stateId)
            throw new BadHttpRequestException("This call is not signed by a player of this device.", StatusCodes.Status403Forbidden);

        if (call["action"] == "enable")
        {
            _disabledVendors.Remove(SwitchKey(vendorId, stateId));
            _disabledVendors.Remove(vendorId);
        }
        else
        {
            _disabledVendors.Put(SwitchKey(vendorId, stateId), vendorId);
        }

        return Results.Ok();
    }

    // A device switched off before switches were each player's is still off, for every player, until switched on.
    private bool IsSwitchedOff(CloudSave push) =>
        _disabledVendors.Find(SwitchKey(push.VendorId, push.StateId)) is not null || _disabledVendors.Find(push.VendorId) is not null;

    private static string SwitchKey(string vendorId, string stateId) => $"{vendorId}\n{stateId}";

    private IResult ShowSave(Call call)
    {
        if (Find(call.Require("stateID")) is not { } save)
            return ServerJson.Reply(new { Message = "No profile is stored for this user." });

        return ServerJson.Reply(new
        {
            Id = save.StateId,
            SaveID = save.SaveId,
            StateID = save.StateId,
            VendorID = save.VendorId,
            ExtraID = save.Accounts,
            save.Data,
            save.Date,
        });
    }

    private IResult ShowLinkedSave(Call call)
    {
        if (LinkedSaves(call).FirstOrDefault() is not (var network, var account, { } save))
            return ServerJson.Reply(new { Message = "No profile is linked to these accounts." });

        var states = new Dictionary<string, long> { [save.StateId] = save.SaveId };
        return ServerJson.Reply(new
        {
            Synchro = new { Id = account, SyncID = save.SaveId, States = states, MainStateID = save.StateId, save.Data, save.Date },
            ServiceName = network,
        });
    }
}
