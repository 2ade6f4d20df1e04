/*
 * Serves one banner per ad unit, each with its own slot that holds its colour, its visibility and
 * its open strip. Create starts a load that is retried until an ad comes, and Show only records
 * the wish, so the two may finish in either order. Present is called from both sides and opens the
 * strip once the wish and the ad are there. Destroy ends the slot and its loading.
 */
namespace Gemlace.Platform;

public sealed class BannerAdsStandIn(MediationStandIn sdk) : AdFormatStandIn(sdk, "BANNER", 0.0004), IBannerAds
{
    private const float ScreenPoints = 400;
    private const double RetrySeconds = 30;

    private readonly Dictionary<string, Slot> _slots = [];

    public event Action<string>? Expanded;

    public event Action<string>? Collapsed;

    public float AdaptiveHeight => 50;

    /// <summary>By the game's portrait column, so that a wide window doesn't get a tall banner.</summary>
    public float ScreenDensity => Math.Min(Screen.Width, Screen.Height * 0.75f) / ScreenPoints;

    public void Create(string unitId)
    {
        var slot = new Slot();
        // A second Create for the same unit drops its new slot, so there is only one loading loop
        // per unit.
        if (_slots.TryAdd(unitId, slot))
            KeepLoading(unitId, slot.Life.Token).Forget();
    }

    /// <summary>
    /// Read only when a strip is opened, so a colour set while one is up shows from the next
    /// opening.
    /// </summary>
    public void SetBackground(string unitId, Color color) => _slots.GetValueOrDefault(unitId)?.Background = color;

    public void Show(string unitId)
    {
        _slots.GetValueOrDefault(unitId)?.IsWanted = true;
        Present(unitId);
    }

    public void Hide(string unitId)
    {
        if (!_slots.TryGetValue(unitId, out var slot))
            return;

        // The ad stays in Units, so a later Show presents the same one again and reports another
        // impression.
        slot.View?.Node.Destroy();
        (slot.View, slot.IsWanted) = (null, false);
    }

    public void Destroy(string unitId)
    {
        // Hide has to come first, because it finds the strip through the slot that is removed
        // below.
        Hide(unitId);
        Units.Remove(unitId);
        if (_slots.Remove(unitId, out var slot))
            slot.Life.Cancel();
    }

    private async Task KeepLoading(string unitId, CancellationToken token)
    {
        await Fill(unitId, token);
        // Fill leaves the unit's entry null when a load fails, which keeps this loop going.
        while (Units.GetValueOrDefault(unitId) is null)
        {
            await Wait.UnscaledSeconds(RetrySeconds, token);
            await Fill(unitId, token);
        }

        Present(unitId);
    }

    private void Present(string unitId)
    {
        // View must still be null, or a repeated Show would open a second strip and report a
        // second impression.
        if (_slots.GetValueOrDefault(unitId) is not { IsWanted: true, View: null } slot || Units.GetValueOrDefault(unitId) is not { } ad)
            return;

        // On a 1600 by 1200 screen the density is min(1600, 900) / 400 = 2.25, so the height is 50
        // * 2.25 = 112.5, cut to 112 pixels.
        slot.View = HouseBanner.Open(HouseAd.Find(ad.CreativeId), slot.Background, (int)(AdaptiveHeight * ScreenDensity));
        slot.View.Clicked += () => Visit(unitId, slot, ad).Forget();
        ReportImpression(unitId, ad);
    }

    // One tap, one page: further taps while the page is up, however they reach the banner, open nothing more.
    private async Task Visit(string unitId, Slot slot, AdInfo ad)
    {
        if (slot.IsVisited)
            return;

        slot.IsVisited = true;
        ReportClick(unitId, ad);
        Expanded?.Invoke(unitId);
        try
        {
            await HouseAd.Find(ad.CreativeId).ShowLandingPage();
        }
        finally
        {
            // Cleared even when the page fails, or the banner would ignore taps from then on.
            slot.IsVisited = false;
        }

        Collapsed?.Invoke(unitId);
    }

    private sealed class Slot
    {
        public CancellationTokenSource Life { get; } = new();

        public Color Background { get; set; } = Color.White;

        public bool IsWanted { get; set; }

        public bool IsVisited { get; set; }

        public HouseBanner? View { get; set; }
    }
}
