/*
 * Builds a model for each screen and hands it to the window manager, returning the lifecycle to
 * the caller. Templates come from the settings, except for the no-connection alert, which is given
 * none here. Notices go through the notice controller instead and return nothing to wait on.
 */
namespace Game.EmailCollection;

// The screens of e-mail collection. Each shows at once.
internal sealed partial class EmailCollectionManager
{
    public IUILifecycle ShowMainWindow()
    {
        // The tracker sends DisplayCount plus one, so this has to run before OnDisplayed counts
        // the showing: after it, a first showing would be reported as 2.
        tracker.TrackShow(this);
        return windowManager.Show(new EmailCollectionMainWindowModel(this, settings.Main));
    }

    public IUILifecycle ShowSuccessWindow() => windowManager.Show(new EmailCollectionSuccessWindowModel(settings.Success));

    public IUILifecycle ShowDuplicateWindow() =>
        ShowPrompt(settings.Duplicate, "email.duplicate.header", "email.duplicate.desc", "email.duplicate.btn.continue");

    public IUILifecycle ShowErrorWindow() => ShowPrompt(settings.Error, "email.error.header", "email.error.desc", "email.error.btn.continue");

    public IUILifecycle ShowNoInternetAlert() =>
        windowManager.Show(AlertWindowModel.NoConnection());

    public void ShowNotice(string key, params object?[] parameters) =>
        noticeController.ShowNext(new TextNoticeModel(new LocalizationText(key, parameters), settings.Notice)).Forget();

    /// <summary>The same, resting over a part of a window, a picture, where it hides none of the window's words.</summary>
    public void ShowNoticeOver(Node over, string key) =>
        noticeController.ShowNext(new TextNoticeModel(new LocalizationText(key), settings.Notice) { Over = over }).Forget();

    /// <summary>
    /// Both prompts confirm with AlertResult.Success, so that result does not tell a duplicate from
    /// an error.
    /// </summary>
    private IUILifecycle ShowPrompt(string template, string title, string description, string confirm) =>
        windowManager.Show(new PromptWindowModel(title, description, template)
        {
            Confirm = confirm,
            ConfirmResult = AlertResult.Success,
            ConfirmState = ButtonMode.Positive,
        });
}
