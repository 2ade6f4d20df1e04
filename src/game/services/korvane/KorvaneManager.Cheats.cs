/*
 * Builds the developer menu for the manifest service and carries out its choices. Prepare and
 * Collect fill _environments and _adminABTests, and the menu is built from these when Cheats is
 * read, so fresh answers show once it is built again. Choices write to the client, the server
 * config or the live SkippedCampaigns list. Refresh and Enforce end in Load, which fetches the
 * player's manifest anew so that the game follows.
 */
namespace Core.Korvane;

// The developer's tools: environments, inspection, cohorts and the filter of events.
internal sealed partial class KorvaneManager : ICheatProvider
{
    private const int ListPriority = 450;

    private List<string> _environments = [];
    /// <summary>
    /// Null until a Collect has succeeded, and the test menu then shows "EMPTY!".
    /// </summary>
    private List<ABTest>? _adminABTests;

    public int Priority => 2;

    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList("Korvane", BuildTools(), ListPriority),
        new CheatList("Events Filter", BuildFilterTools(), ListPriority),
    ];

    /// <summary>
    /// Setup starts Prepare and Collect whenever a server is configured, so this check is what
    /// keeps them from sending requests outside admin builds, offline or in the production server
    /// environment.
    /// </summary>
    private bool CanAskAsDeveloper =>
        Constants.Admin && Device.IsNetworkReachable && serverConfig.Environment != ServerEnvironment.Production && client.HasServer;

    /// <summary>Fetches the names of the service's environments.</summary>
    public async Task Prepare()
    {
        if (!CanAskAsDeveloper)
            return;

        var response = await client.GetEnvironments();
        if (!response.IsSuccess)
        {
            Log.Error($"[Korvane] Prepare failure: {client.EnvironmentsAddress} - {response.Error}");
            return;
        }

        var names = Json.DeserializeFromNetwork<List<string>>(response.Text);
        // A null list becomes an empty one, so the menu can read it without a check. A failed
        // request has returned above and leaves the earlier names in place.
        _environments = names ?? [];
        Log.Info($"[Korvane] Prepare success: {(names is null ? "NO environments found!" : string.Join(", ", names))}");
    }

    /// <summary>Fetches every test of the environment, also those that the player is not in.</summary>
    public async Task Collect()
    {
        if (!CanAskAsDeveloper)
            return;

        var response = await client.CollectABTests();
        // After a failure the tests of the last successful Collect stay in use.
        if (Report($"{TestSubject} Collect", response))
            _adminABTests = Json.DeserializeFromNetwork<List<ABTest>>(response.Text);
    }

    public async Task<bool> Enforce(string id, string cohort) =>
        Report($"{TestSubject} Enforce {id}:{cohort}", await client.Enforce(id, cohort));

    public async Task<string> InspectCampaigns() => Inspection(CampaignSubject, await client.InspectCampaigns());

    public async Task<string> InspectABTests() => Inspection(TestSubject, await client.InspectABTests());

    /// <summary>Switches every timed event off (true) or on.</summary>
    public void Filter(bool add)
    {
        // Cleared first, so that switching off twice adds no id twice, and ids that have left the
        // manifest are dropped. The list is changed in place, past its setter, so the save is
        // asked for here.
        SkippedCampaigns.Clear();
        if (add)
            SkippedCampaigns.AddRange(Manifest.GetLoadableCampaigns().Select(campaign => campaign.ID));
        profileManager.Save();
    }

    /// <summary>
    /// Gives the error text when the request fails, so the info panel has something to show either
    /// way.
    /// </summary>
    private static string Inspection(string subject, Response response) =>
        Report($"{subject} Inspect", response) ? response.Text : response.Error ?? "";

    private IEnumerable<CheatItem> BuildTools()
    {
        yield return BuildEnvironment();

        var environment = client.Environment;
        // In production the list offers production alone. The way out is the Staging button of
        // BuildEnvironment, which changes the server along with the name.
        var options = environment == KorvaneClient.Production ? [environment] : _environments;
        yield return new CheatItem.Dropdown(environment, options, name => client.Environment = name) { Title = "Environment" };
        yield return new CheatItem.Checkbox("Use Client Time as Server Time", client.UsesClientTime, on => client.UsesClientTime = on);
        yield return BuildRequests(CampaignSubject, InspectCampaigns, CleanupCampaigns);
        yield return BuildRequests(TestSubject, InspectABTests, CleanupABTests);
        yield return BuildTests();
    }

    private CheatItem BuildEnvironment()
    {
        var group = new CheatItem.GroupH { Title = Title() };
        // Staging takes the first fetched name, or "liveops" while none is known: with ["develop",
        // "staging"] it selects "develop".
        group.Cheats.AddRange(
            Choice("Production", () => Select(ServerEnvironment.Production, KorvaneClient.Production)),
            Choice("Staging", () => Select(ServerEnvironment.Staging, _environments.FirstOrDefault() ?? "liveops")),
            Choice("Unset", serverConfig.Unset));
        return group;

        string Title() => $"!{serverConfig.Environment}";

        CheatItem Choice(string label, Action choose) => new CheatItem.Button(label, () =>
        {
            choose();
            group.Title = Title();
            return CheatAction.Hide;
        });

        // Both are set together because a request takes its address from the server config and its
        // environment parameter from the client.
        void Select(ServerEnvironment server, string name)
        {
            serverConfig.Set(server);
            client.Environment = name;
        }
    }

    private CheatItem BuildRequests(string title, Func<Task<string>> inspect, Func<Task<bool>> cleanup) => new CheatItem.GroupH(
        new CheatItem.Button("Inspect", () => ShowInfo(inspect).Forget()),
        new CheatItem.Button("Refresh", Refresh, CheatAction.Hide),
        new CheatItem.Button("Cleanup", () => cleanup().Forget(), CheatAction.Hide)) { Title = title };

    private async Task ShowInfo(Func<Task<string>> fetch)
    {
        // Sent before the fetch starts, so the developer sees a sign of life while the request
        // runs. The second event brings the result.
        dispatcher.Dispatch(new CheatEvent(CheatEvent.SHOW_INFO, "Loading..."));
        dispatcher.Dispatch(new CheatEvent(CheatEvent.SHOW_INFO, await fetch()));
    }

    private void Refresh()
    {
        // The three requests run side by side and none waits for another. Load goes past the
        // five-minute limit of Push, but still does nothing while another load is under way.
        Prepare().Forget();
        Collect().Forget();
        Load().Forget();
    }

    private CheatItem BuildTests()
    {
        var ids = _adminABTests?.Select(test => test.ID).OfType<string>().ToList() ?? [];
        // Starts with the controls of the first test, which is also the one the dropdown shows at
        // first. A later choice swaps the contents of this same container.
        var controls = new CheatItem.Container(ids is [var first, ..] ? BuildControls(first) : []);
        var choice = new CheatItem.Dropdown(ids.FirstOrDefault() ?? "EMPTY!", ids, id =>
        {
            controls.Update(BuildControls(id));
            return id;
        });
        return new CheatItem.GroupV(choice, controls);
    }

    private List<CheatItem> BuildControls(string id)
    {
        // The dropdown keeps the ids it was built with, while a later Collect may have replaced
        // the list, so a chosen id can be missing here.
        if (_adminABTests?.Find(test => test.ID == id) is not { } test)
            return [];

        var current = new CheatItem.Text(string.IsNullOrEmpty(test.Cohort) ? "NOT SET" : test.Cohort) { Title = "Cohort" };
        // Without a list of cohorts there is nothing to choose from, so only the current one is
        // shown.
        if (test.Cohorts is null)
            return [current];

        var choice = new CheatItem.Dropdown(test.Cohort ?? "", test.Cohorts, cohort => cohort);
        // The order of the cases decides what is offered. A completed or deactivated test shows
        // its status only. An active test that the player's own manifest does not list is
        // unavailable: if the manifest holds just "intro", an active "shop" gets no button. The
        // rest, a suspended "shop" included, can be enforced.
        CheatItem action = test.Status switch
        {
            KorvaneStatus.COMPLETED or KorvaneStatus.DEACTIVATED => new CheatItem.Text($"!{test.Status}"),
            KorvaneStatus.ACTIVE when Manifest.GetABTests().All(joined => joined.ID != id) => new CheatItem.Text("!UNAVAILABLE"),
            _ => new CheatItem.Button("Enforce", () => EnforceAndReload(id, choice.Value).Forget(), CheatAction.Hide),
        };
        return [current, choice, action];
    }

    private async Task EnforceAndReload(string id, string cohort)
    {
        // Awaited before the reloads start, so that both ask the server after it has handled the
        // new cohort.
        await Enforce(id, cohort);
        Collect().Forget();
        Load().Forget();
    }

    private CheatItem[] BuildFilterTools()
    {
        // Kept in a variable so that the two buttons can refill it. "None" means that no campaign
        // runs, so it calls Filter(true), which puts every loadable id on the skipped list.
        var boxes = new CheatItem.Container(BuildFilter());
        return [new CheatItem.GroupH(Switch("None", off: true), Switch("All", off: false)), boxes];

        CheatItem Switch(string label, bool off) => new CheatItem.Button(label, () =>
        {
            Filter(off);
            boxes.Update(BuildFilter());
        });
    }

    private List<CheatItem> BuildFilter()
    {
        var boxes = Manifest.GetLoadableCampaigns().Select(campaign => BuildFilterBox(campaign.ID)).ToList();
        profileManager.Save();
        return boxes;
    }

    /// <summary>
    /// The box is the reverse of the list: ticked means that the id is absent, so ticking removes
    /// it and unticking adds it.
    /// </summary>
    private CheatItem BuildFilterBox(string id) => new CheatItem.Checkbox(id, !SkippedCampaigns.Contains(id), on =>
    {
        if (on)
            SkippedCampaigns.Remove(id);
        else
            SkippedCampaigns.Add(id);
        return on;
    });
}
