/*
 * Asks the player for consent on a sheet and keeps the answers in a state file, which the setters
 * save as they change it. ShowFlow starts RunFlow, which waits a frame, awaits Ask and then calls
 * back with null for no error. Ask can also be awaited directly, without that frame or callback.
 */
namespace Gemlace.Platform;

/// <summary>A consent platform that remembers its answers. The player starts outside the GDPR's reach.</summary>
public sealed class ConsentStandIn : IConsentService
{
    private const int StoragePurpose = 1;

    /// <summary>
    /// The purposes that one answer settles: the narrower button stores true for 1 and false for 3,
    /// 4 and 7.
    /// </summary>
    private static readonly int[] Purposes = [StoragePurpose, 3, 4, 7];

    private readonly StateFile<State> _state = new("consent");

    public bool IsConsentRegion
    {
        get => _state.Value.IsConsentRegion;
        set => _state.Change(state => state.IsConsentRegion = value);
    }

    public bool HasUserConsent
    {
        get => _state.Value.HasUserConsent;
        set => _state.Change(state => state.HasUserConsent = value);
    }

    /// <summary>
    /// Null means never answered, which differs from a stored refusal, false.
    /// </summary>
    public bool? GetPurposeConsent(int purpose) => _state.Value.Purposes.TryGetValue(purpose, out var given) ? given : null;

    public void SetPurposeConsent(int purpose, bool given) => _state.Change(state => state.Purposes[purpose] = given);

    public void ShowFlow(Action<AdError?> completed) => RunFlow(completed).Forget();

    internal async Task Ask()
    {
        // The form may come up while the game is still starting, before its words are in.
        await StandInTexts.Ready;
        // Only the two buttons complete this, as the sheet gets no back action; TrySetResult lets
        // a second click pass unheeded.
        var answer = new CompletionSource<bool>();
        var sheet = SystemSheet.Open("Consent form", SystemSheet.Card(
            new Node("Shield").Sized(480, 400).Add(new Image { Sprite = Art.Get("ads/art/privacy"), PreserveAspect = true }),
            SystemSheet.Text(StandInTexts.Get("consent.form.title"), 96),
            SystemSheet.Text(StandInTexts.Get("consent.form.question"), 60),
            SystemSheet.Button(StandInTexts.Get("consent.form.all"), SystemSheet.Accent, () => answer.TrySetResult(true)).Named("Allow all"),
            SystemSheet.Button(StandInTexts.Get("consent.form.needed"), SystemSheet.Quiet, () => answer.TrySetResult(false))
                .Named("Only what is needed")));
        var allowsAll = await answer.NewWaiter();
        sheet.Destroy();

        // Either answer lets the game go on; they differ in the purposes.
        foreach (var purpose in Purposes)
            SetPurposeConsent(purpose, allowsAll || purpose == StoragePurpose);
        // Set after the purposes, so their answers are already stored when this turns true.
        HasUserConsent = true;
    }

    private async Task RunFlow(Action<AdError?> completed)
    {
        await Wait.NextFrame();
        await Ask();
        completed(null);
    }

    private sealed class State
    {
        public bool IsConsentRegion { get; set; }

        public bool HasUserConsent { get; set; }

        public Dictionary<int, bool> Purposes { get; set; } = [];
    }
}
