/*
 * Fills a dialog's parts from its model at each show and turns a press on either button into a
 * result. OnAwake wires the buttons, ShowInitiation places the module, texts and button modes, and
 * CloseWith records the result and hides the window.
 */
namespace Core.UI;

/// <summary>A title, a drawing, a description and up to two buttons, whose result goes into the model.</summary>
internal abstract class AbstractAlertWindow<T> : Window<T> where T : AbstractAlertWindowModel
{
    internal required AlertParts _parts;

    public static void SetText(LocalizationModule module, LocalizationText text)
    {
        module.Node.SetActive(text.IsValid);
        module.UpdateKey(text);
    }

    public void Confirm() => CloseWith(Model.ConfirmResult);

    public void Decline() => CloseWith(Model.DeclineResult);

    protected override void OnAwake()
    {
        base.OnAwake();
        _parts.ConfirmButton.Clicked += Confirm;
        _parts.DeclineButton.Clicked += Decline;
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _parts.Injector.RejectAll();
        var module = await _parts.Injector.Inject(Model.Injection, token);
        // The show may have been cancelled while the module was being made: stopping here keeps it
        // from writing over the parts.
        token.ThrowIfCancellationRequested();

        _parts.Drawing.SetActive(module is null);
        SetText(_parts.Title, Model.Title);
        SetText(_parts.Description, Model.Description);
        SetButton(_parts.ConfirmButton, Model.Confirm, Model.ConfirmState);
        SetButton(_parts.DeclineButton, Model.Decline, Model.DeclineState);
    }

    protected static void SetMode(KitButton button, ButtonMode mode) => button.Node.Require<StateViewContainer>().State = mode.ToString();

    private static void SetButton(KitButton button, LocalizationText text, ButtonMode mode)
    {
        // A text that is not valid removes its button: with Decline left unset, the dialog has
        // Confirm alone.
        button.Node.SetActive(text.IsValid);
        button.Caption.UpdateKey(text);
        SetMode(button, mode);
    }

    private void CloseWith(AlertResult result)
    {
        // Stored before the hide starts, so that whoever awaits its completion reads the button's
        // result and not the initial Cancel.
        Model.Result = result;
        Hide().Forget();
    }
}
