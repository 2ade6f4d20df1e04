/*
 * Carries server grants through a cycle of loading, checking, processing and acknowledging. Once a
 * profile has loaded, Observe calls Push every PollSeconds, while a resume or the cheat button
 * forces it; Push then loads at once or schedules a delayed load. OnLoadingSuccess verifies and
 * decodes the answer, and Process hands new charges to their processors before recording their ids
 * in ChargeProfile. Discharge reports the recorded ids, which stay in the profile until the server
 * names them in its reply.
 */
using Core.Tolmund;
using System.Text;
using Newtonsoft.Json;

namespace Core.Charges;

/// <summary>Polls the grant service, has new charges carried out once, and acknowledges them.</summary>
internal sealed class ChargeManager(
    IProfileManager profileManager, ServerConfig serverConfig, IReadOnlyList<IChargeProcessor> processors, PlayerKey playerKey)
    : ICheatProvider
{
    public const string Tag = "[Charger]";

    /// <summary>The shortest time between two loads that nobody forced, in milliseconds.</summary>
    private const long TIMEOUT = 300_000;

    private const int PollSeconds = 600;
    /// <summary>
    /// A sign has five characters: the salt, then characters 19 to 22, counted from zero, of the
    /// digest.
    /// </summary>
    private const int SignatureOffset = 19;
    private const int SignatureLength = 4;

    // Each attempt gives up after this long. No grants are asked for while a load is on its way, so an answer that
    // never came would hold back every grant sent later in the run.
    private const int RequestTimeoutSeconds = 30;

    /// <summary>
    /// Stays false until a profile loads with the server configured; until then Load returns early,
    /// so a resume sends no request.
    /// </summary>
    private bool _active;
    private bool _loading;

    /// <summary>When the last load began, in Unix milliseconds; 0 forces the next.</summary>
    private long _update;

    /// <summary>Set while a delayed load is pending.</summary>
    private CancellationTokenSource? _cancellation;

    public int Priority => 20;

    public IEnumerable<CheatList> Cheats =>
        [new("Develop", [new CheatItem.Button("Update Charges", ForcePush, CheatAction.Hide)])];

    private ChargeProfile Profile => profileManager.Get<ChargeProfile>();

    [EventHandler(ProfileEventSignal.LOADED)]
    private void Initialize()
    {
        // A repeated profile load must not start a second polling loop.
        if (_active || !serverConfig.Has(Server.Charger))
            return;

        _active = true;
        Observe(Application.ExitToken).Forget();
    }

    [EventHandler(ApplicationEventSignal.RESUME)]
    private void ForcePush()
    {
        // If Load returns early, offline or already loading, the zero remains and the next poll
        // loads without waiting.
        _update = 0;
        Push();
    }

    private async Task Observe(CancellationToken token)
    {
        while (true)
        {
            Push();
            await Wait.Seconds(PollSeconds, token);
        }
    }

    private void Push()
    {
        // If the last load began 100 seconds ago, 200,000 ms remain and a load is scheduled for
        // then; after 400 seconds the result is -100,000 and it starts now.
        var remaining = _update + TIMEOUT - TimeMachine.NowUnixMilliseconds();
        if (_update == 0 || remaining < 0)
            Load().Forget();
        else if (_cancellation is null)
            LoadAfter(remaining).Forget();
    }

    private async Task LoadAfter(long milliseconds)
    {
        await Wait.Seconds((double)milliseconds / TimeMachine.SECOND_IN_MS, CancellationUtil.CancelAndRenew(ref _cancellation));
        // Push schedules only while this field is null, and Load can return before reaching its
        // own cleanup, so the source is released first.
        CancellationUtil.CancelAndDispose(ref _cancellation);
        await Load();
    }

    private async Task Load()
    {
        if (_loading || !_active || !Device.IsNetworkReachable)
            return;

        _loading = true;
        // Taken at the start, so a load that fails also holds back unforced ones for TIMEOUT.
        _update = TimeMachine.NowUnixMilliseconds();
        try
        {
            var request = RequestTo("/charges").Parameter("stateID", profileManager.UserID).Parameter("vendorID", Device.VendorID);
            var response = await (await playerKey.Sign(request)).Execute();
            if (response.IsSuccess)
                OnLoadingSuccess(response.Text);
            else
                Log.Info($"{Tag} loading failure: {response.Error}");
        }
        finally
        {
            _loading = false;
            // A load that started directly also cancels the wait of a delayed one.
            CancellationUtil.CancelAndDispose(ref _cancellation);
        }
    }

    private void OnLoadingSuccess(string text)
    {
        Log.Info($"{Tag} Loading success: {text}");
        try
        {
            if (Json.DeserializeFromNetwork<Answer>(text) is { } answer)
            {
                // The sign covers the Base64 text as received, so it is checked before decoding. A
                // mismatch skips Discharge as well, whereas an exception is logged and Discharge
                // still runs.
                if (!Verify(answer.Data, answer.Sign))
                {
                    Log.Error($"{Tag} Wrong signature!");
                    return;
                }

                Process(
                    Json.DeserializeFromNetwork<List<Charge?>>(Encoding.UTF8.GetString(Convert.FromBase64String(answer.Data ?? ""))) ?? []);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        Discharge().Forget();
    }

    private void Process(List<Charge?> charges)
    {
        var fresh = charges.OfType<Charge>().Where(charge => !Profile.Charges.Contains(charge.ID)).ToList();
        // Charges without data form a group with a null key, which matches no processor.
        foreach (var batch in fresh.GroupBy(charge => charge.Data?.Type))
            processors.FirstOrDefault(processor => processor.GetType() == batch.Key)?.Process([.. batch]);

        // Ids are recorded after every batch has run, so a processor that throws leaves them all
        // to be processed again. Charges that found no processor are recorded too, and thus
        // acknowledged.
        foreach (var charge in fresh)
            Profile.Add(charge.ID);
    }

    private async Task Discharge()
    {
        if (Profile.Charges.Count == 0)
            return;

        // Sends all recorded ids, not just the latest, so an acknowledgement that failed is
        // repeated after the next load.
        var request = RequestTo("/charges/discharge")
            .Method("POST")
            .Parameter("stateID", profileManager.UserID)
            .Parameter("charges", string.Join(',', Profile.Charges));
        var response = await (await playerKey.Sign(request)).Execute();
        if (response.IsSuccess)
            OnDischargeSuccess(response.Text);
        else
            Log.Warning($"{Tag} discharge error: {response.Error}");
    }

    private void OnDischargeSuccess(string body)
    {
        Log.Info($"{Tag} discharge success: {body}");
        foreach (var id in body.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Profile.Remove(id);
    }

    private Request RequestTo(string path) => new Request(serverConfig.Get(Server.Charger) + path).Timeout(RequestTimeoutSeconds);

    /// <summary>A check against damage on the way: a salt, and four digits of the salted text's digest.</summary>
    private static bool Verify(string? data, string? sign) =>
        sign is [var salt, ..] && sign == salt + Hash.Compute(salt + data).Substring(SignatureOffset, SignatureLength);

    private sealed record Answer([property: JsonProperty("data")] string? Data, [property: JsonProperty("sign")] string? Sign);
}
