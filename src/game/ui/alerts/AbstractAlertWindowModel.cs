namespace Core.UI;

/// <summary>A standard dialog. Show it, await its hide completion, then read <see cref="Result"/>.</summary>
internal abstract class AbstractAlertWindowModel : WindowModel
{
    protected const string Folder = "Assets/GameAssets/Common/Prefabs/Alerts/";

    protected AbstractAlertWindowModel(
        string prefab, LocalizationText title, LocalizationText description, UIModuleInjection? injection = null)
        : base(prefab)
    {
        Title = title;
        Description = description;
        Injection = injection;
        Layer = UILayer.Overlay;
    }

    public LocalizationText Title { get; }

    public LocalizationText Description { get; }

    /// <summary>A module for the root "Content". It takes the place of the dialog's own drawing.</summary>
    public UIModuleInjection? Injection { get; }

    /// <summary>An empty key hides the button.</summary>
    public LocalizationText Confirm { get; set; } = "button.ok";

    /// <inheritdoc cref="Confirm"/>
    public LocalizationText Decline { get; set; }

    public ButtonMode ConfirmState { get; set; } = ButtonMode.Positive;

    public ButtonMode DeclineState { get; set; } = ButtonMode.Negative;

    public AlertResult ConfirmResult { get; set; } = AlertResult.Success;

    public AlertResult DeclineResult { get; set; } = AlertResult.Failure;

    /// <summary>Stays <see cref="AlertResult.Cancel"/> when the dialog is dismissed.</summary>
    public AlertResult Result { get; set; } = AlertResult.Cancel;
}
