namespace Game.ExportedContent;

/// <summary>Runs the long-running features.</summary>
internal sealed class ECManager(
    EventDispatcher dispatcher,
    ContentFactory factory,
    ContentLoadLimiter loadLimiter,
    KorvaneManager korvaneManager,
    IProfileManager profileManager,
    ECSettings settings,
    ECLoader loader,
    ECTracker tracker)
    : ContentManager<ECConfig, ECRecord>(dispatcher, factory, loadLimiter, korvaneManager)
{
    /// <summary>The start waits for the levels that the player has reached, so their packs cannot wait for the start.</summary>
    public const string LevelsPackType = "SagaLevelsPack";

    protected override ContentSettings Settings => settings;

    protected override ContentLoader Loader => loader;

    protected override ContentProfile<ECRecord> Profile => profileManager.Get<ECProfile>();

    protected override IEnumerable<Campaign> Campaigns =>
        KorvaneManager.Manifest.GetExtendedCampaigns().OrderByDescending(campaign => settings.GetPriority(campaign.Type));

    protected override bool IsStartupCritical(Campaign campaign) => campaign.Type == LevelsPackType;

    protected override void TrackStep(string @event, Campaign campaign) => tracker.Track(@event, campaign);
}
