/*
 * Reports finished campaigns and tests, and clears the player's data here and on the server. An
 * acknowledgement is kept in the profile until the server confirms it, and Setup sends the
 * leftovers again through ResendAcknowledgements. A cleanup empties the local manifest before its
 * request goes out.
 */
namespace Core.Korvane;

// Telling the server what the player is done with, and having it forget the player.
internal sealed partial class KorvaneManager
{
    private const string CampaignSubject = "Campaign";
    private const string TestSubject = "AB Test";

    /// <summary>Reports a finished campaign. A report that fails is sent again at the next start.</summary>
    public async Task AcknowledgeCampaign(string campaignID)
    {
        // Noted before the request, so a failure or an exception leaves the id for the next start.
        // Only a success removes it.
        Record.AcknowledgeCampaign(campaignID);
        if (ReportAcknowledgement(CampaignSubject, campaignID, await client.AcknowledgeCampaign(campaignID)))
            Record.ForgetCampaign(campaignID);
    }

    /// <summary>Reports a concluded test. A report that fails is sent again at the next start.</summary>
    public async Task AcknowledgeABTest(string abtestID)
    {
        Record.AcknowledgeABTest(abtestID);
        if (ReportAcknowledgement(TestSubject, abtestID, await client.AcknowledgeABTest(abtestID)))
            Record.ForgetABTest(abtestID);
    }

    public async Task<bool> CleanupCampaigns()
    {
        // The manifest is emptied in memory and on file whatever the server answers. No UPDATE is
        // dispatched, so listeners do not hear of it.
        Manifest.LoadableCampaigns?.Clear();
        Manifest.ExtendedCampaigns?.Clear();
        Persist(Manifest);
        return Report($"{CampaignSubject} Cleanup", await client.CleanupCampaigns());
    }

    public async Task<bool> CleanupABTests()
    {
        Manifest.ABTests?.Clear();
        Manifest.Parameters?.Clear();
        Persist(Manifest);
        return Report($"{TestSubject} Cleanup", await client.CleanupABTests());
    }

    public async Task<bool> Cleanup(bool deactivate)
    {
        // Load and Push return at once from here on, and the Observe loop ends, until Setup runs
        // again.
        if (deactivate)
            _active = false;

        // Both requests are started before either is awaited. The single & awaits the second even
        // when the first gave false.
        var (campaigns, tests) = (CleanupCampaigns(), CleanupABTests());
        return await campaigns & await tests;
    }

    private static bool Report(string operation, Response response)
    {
        if (response.IsSuccess)
            Log.Info($"[Korvane] {operation} success: {response.Text}");
        else
            Log.Error($"[Korvane] {operation} failure: {response.Error}");
        return response.IsSuccess;
    }

    private static bool ReportAcknowledgement(string subject, string id, Response response)
    {
        if (response.IsSuccess)
            Log.Info($"[Korvane] {subject} Acknowledge success: {id}");
        else
            Log.Error($"[Korvane] {subject} Acknowledge failure: {id} - {response.Error}");
        return response.IsSuccess;
    }

    [EventHandler(ApplicationEventSignal.CLEANUP)]
    private void OnCleanup() => Cleanup(deactivate: false).Forget();

    private void ResendAcknowledgements()
    {
        // Runs over a copy, since a confirmed id is removed from the live list, and List.ForEach
        // throws if its list changes meanwhile.
        Record.AcknowledgeCampaigns.ForEach(id => AcknowledgeCampaign(id).Forget());
        Record.AcknowledgeABTests.ForEach(id => AcknowledgeABTest(id).Forget());
    }
}
