/*
 * Checks an address and a consent tick, then sends the address through the manager. Submitting
 * runs from OnSubmit through CheckValidity to DummyRequest, whose answer picks the next window:
 * success, duplicate or error. IsRequesting spans that call and shuts out a second submit as well
 * as back and close. The tick lives on the model and the address in the text field until it is
 * sent.
 */
using Core.Consent;

namespace Game.EmailCollection;

/// <summary>Asks for an address and for consent, and registers the address with the e-mail service.</summary>
internal sealed partial class EmailCollectionMainWindow : Window<EmailCollectionMainWindowModel>
{
    public const string PRIVACY_POLICY_LINK_ID = "PrivacyPolicyLinkID";

    internal required TextField _input;
    internal StateViewContainer? _consentStateViewContainer;
    internal StateViewContainer? _consentHighlightedStateViewContainer;
    internal StateViewContainer? _textFieldHighlightStateViewContainer;
    internal StateViewContainer? _submitStateViewContainer;
    internal Label? _consentText;
    internal Button? _submitButton;
    internal ConsentClickHandler? _consentClickHandler;
    internal Node? _picture;
    internal string _invalidInputNoticeLocalizationKey = "email.main.error.email";
    internal string _invalidConsentNoticeLocalizationKey = "email.main.error.consent";

    [Inject] private IConsentManager? ConsentManager { get; set; }

    public bool IsRequesting { get; private set; }

    private EmailCollectionManager Manager => Model.Manager;

    protected override void OnAwake()
    {
        _consentClickHandler?.OnClick += OnConsentLinkClick;
        base.OnAwake();
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        _input.SetTextWithoutNotify("");
        // True means nothing is wrong, so an opening starts without marks from the last one.
        UpdateTextFieldHighlight(true);
        UpdateConsentHighlight(true);
        UpdateConsentView();
        UpdateSubmitButton();
        return base.ShowInitiation(token);
    }

    public void OnConsentClick()
    {
        if (!HasModel)
            return;

        Model.IsConsent = !Model.IsConsent;
        UpdateConsentView();
    }

    public void OnConsentLinkClick(PointerEvent pointer)
    {
        if (_consentText?.LinkAt(pointer) == PRIVACY_POLICY_LINK_ID)
            ConsentManager?.ShowPrivacy();
    }

    public void OnEditEnd(string text)
    {
        if (!HasModel)
            return;

        _input.SetTextWithoutNotify(text.Trim());
        // False holds the notices back, yet both marks are redrawn, so an unticked box is marked
        // here too.
        CheckValidity(false);
    }

    public void OnSubmit()
    {
        if (!HasModel || IsRequesting)
            return;

        // Runs before the network test, so the marks are redrawn offline too; the result counts
        // only once the network is reachable.
        var ok = CheckValidity(true);
        if (!Device.IsNetworkReachable)
        {
            Manager.ShowNoInternetAlert();
            return;
        }

        if (ok)
            DummyRequest(Manager.CancellationToken).Forget();
    }

    protected override void OnBackButton()
    {
        if (!IsRequesting)
            base.OnBackButton();
    }

    protected override void OnCloseClick()
    {
        if (!IsRequesting)
            base.OnBackButton();
    }

    /// <summary>Whether the address has its form and the box is ticked; marks what is wrong.</summary>
    private bool CheckValidity(bool showNotice)
    {
        var valid = EmailCollectionManager.IsValidEmail(_input.Text);
        // Both marks are set on each check, so a corrected entry loses its mark while the other
        // keeps its own.
        UpdateTextFieldHighlight(valid);
        UpdateConsentHighlight(Model.IsConsent);

        // With both wrong the marks say enough.
        if (showNotice && !valid && Model.IsConsent)
            Notice(_invalidInputNoticeLocalizationKey);
        else if (showNotice && valid && !Model.IsConsent)
            Notice(_invalidConsentNoticeLocalizationKey);
        return valid && Model.IsConsent;
    }

    // Over the letter's picture, the notice covers none of the lines that it speaks of.
    private void Notice(string key)
    {
        if (_picture.IsAlive())
            Manager.ShowNoticeOver(_picture, key);
        else
            Manager.ShowNotice(key);
    }

    // Registers the address, and answers what the service said with the next window.
    private async Task DummyRequest(CancellationToken token)
    {
        // Manager and address are read once, before the await: when the answer comes the model may
        // be gone or the field changed, and OnSubmitted must get the address that was sent.
        var manager = Manager;
        var email = _input.Text;
        IsRequesting = true;
        UpdateSubmitButton();
        try
        {
            var response = await manager.RegisterEmailRequest(email, token);
            // A null response has no status and ends in the default case, as a failure.
            switch (response?.Status)
            {
                case EmailStatus.NEW:
                    manager.OnSubmitted(email);
                    manager.ShowSuccessWindow();
                    // Only a new address closes this window; behind the duplicate and error
                    // windows it stays open for another try.
                    Hide().Forget();
                    break;
                case EmailStatus.CONFIRMED or EmailStatus.SENT or EmailStatus.ALREADY_REGISTERED:
                    manager.ShowDuplicateWindow();
                    break;
                default:
                    manager.ShowErrorWindow();
                    break;
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // An answer that cannot be read is a failed registration like any other: the player may try again.
            Log.Warning($"{EmailCollectionManager.Tag} Registration failed: {exception.Message}");
            // A cancellation thrown by the call lands here too; once the manager is disposed, no
            // window is opened from it.
            if (!manager.IsDisposed)
                manager.ShowErrorWindow();
        }
        finally
        {
            // Reached after failures too; otherwise one failed call would leave submit, back and
            // close blocked.
            IsRequesting = false;
            UpdateSubmitButton();
        }
    }

    private void UpdateConsentView() => _consentStateViewContainer?.State = Text(Model.IsConsent);

    private void UpdateConsentHighlight(bool valid) => _consentHighlightedStateViewContainer?.State = Text(valid);

    private void UpdateTextFieldHighlight(bool valid) => _textFieldHighlightStateViewContainer?.State = Text(valid);

    private void UpdateSubmitButton()
    {
        if (_submitButton is null)
            return;

        _submitButton.Interactable = !IsRequesting;
        UpdateSubmitButtonState();
    }

    private void UpdateSubmitButtonState() => _submitStateViewContainer?.State = IsRequesting ? "requesting" : "default";

    /// <summary>
    /// Spelled out because bool.ToString() gives "True" and "False", which differ in case from
    /// these state names.
    /// </summary>
    private static string Text(bool value) => value ? "true" : "false";
}
