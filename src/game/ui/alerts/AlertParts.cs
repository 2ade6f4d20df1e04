namespace Core.UI;

/// <summary>The dialog that every kind of alert is made of.</summary>
internal sealed class AlertParts
{
    public const string ContentRoot = "Content";

    /// <param name="drawing">The address of the picture that is shown unless a module takes its place.</param>
    /// <param name="extras">Go between the description and the buttons.</param>
    public AlertParts(string drawing, params ReadOnlySpan<Node> extras)
    {
        Drawing = Kit.Showcase(Art.Get(drawing));
        Description = Kit.Body(size: 70).AtLeast(height: 130).Localized();
        ConfirmButton = Kit.Button().Named("Confirm");
        DeclineButton = Kit.Button().Named("Decline");
        ConfirmButton.WithModes();
        DeclineButton.WithModes();

        var modules = Kit.Column(Drawing).AsModuleRoot(ContentRoot);
        Dialog = Kit.Dialog(default, [modules, Description, .. extras, Kit.Row(DeclineButton, ConfirmButton)]);
        Injector = Dialog.Add(new UIModuleInjector());
    }

    public WindowShell Dialog { get; }

    public LocalizationModule Title => Dialog.Title;

    public Node Drawing { get; }

    public LocalizationModule Description { get; }

    public KitButton ConfirmButton { get; }

    public KitButton DeclineButton { get; }

    public UIModuleInjector Injector { get; }
}
