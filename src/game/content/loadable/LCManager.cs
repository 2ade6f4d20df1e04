/*
 * Supplies ContentManager with the settings, loader, profile, campaigns and tracking of timed
 * events, and implements the core lock as a bit in each model's Mutex.
 */
namespace Game.ExportedContent;

/// <summary>Runs the timed events.</summary>
internal sealed class LCManager(
    EventDispatcher dispatcher,
    ContentFactory factory,
    ContentLoadLimiter loadLimiter,
    KorvaneManager korvaneManager,
    IProfileManager profileManager,
    LCSettings settings,
    LCLoader loader,
    LCTracker tracker,
    IAutomationEnvironment? automation = null)
    : ContentManager<LCConfig, LCRecord>(dispatcher, factory, loadLimiter, korvaneManager), ICoreContentLock
{
    protected override ContentSettings Settings => settings;

    protected override ContentLoader Loader => loader;

    protected override ContentProfile<LCRecord> Profile => profileManager.Get<LCProfile>();

    /// <summary>
    /// Without an automation environment the comparison with true fails, so the manifest's
    /// campaigns are used.
    /// </summary>
    protected override IEnumerable<Campaign> Campaigns =>
        automation?.GetBool("no_liveops") == true ? [] : KorvaneManager.Manifest.GetLoadableCampaigns();

    public IDisposable Hold()
    {
        var held = GetModels<IContentModel>(model => model is not IIgnoreCoreMutex);
        held.ForEach(model => model.Mutex |= ContentMutex.CORE);
        // Clears the CORE bit alone, on the models picked when the hold began, so that other mutex
        // bits survive.
        return new Disposable(() => held.ForEach(model => model.Mutex &= ~ContentMutex.CORE));
    }

    protected override void TrackStep(string @event, Campaign campaign) => tracker.Track(@event, campaign);
}
