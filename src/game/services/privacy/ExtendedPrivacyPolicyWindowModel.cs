/*
 * Carries the notice's settings to the window and the player's dismissal back to whoever awaits
 * Completion.
 */
namespace Game.PrivacyPolicy;

internal sealed class ExtendedPrivacyPolicyWindowModel : WindowModel
{
    public const string Address = "privacy/PrivacyPolicyWindow";

    private readonly CompletionSource _completion = new();

    public ExtendedPrivacyPolicyWindowModel(string prefab, string privacyPolicyUrl, bool showCloseButton) : base(prefab)
    {
        PrivacyPolicyUrl = privacyPolicyUrl;
        ShowCloseButton = showCloseButton;
        Layer = UILayer.Overlay;
        // Destroying the window ends the wait by cancellation, unless Complete came first.
        CancellationToken.Register(() => _completion.TrySetCanceled(CancellationToken));
    }

    public string PrivacyPolicyUrl { get; }

    public bool ShowCloseButton { get; }

    /// <summary>Ends when the player has dismissed the notice; cancelled if the window is destroyed before.</summary>
    public Task Completion => _completion.NewWaiter();

    /// <summary>
    /// A repeated call, as from two quick taps on accept, changes nothing.
    /// </summary>
    public void Complete() => _completion.TrySetResult();
}
