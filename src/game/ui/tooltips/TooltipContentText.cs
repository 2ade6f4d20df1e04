/*
 * Makes a localized tooltip line from either of two templates, which share this module and differ
 * only in type size.
 */
namespace Core.UI;

/// <summary>A line of text in a tooltip.</summary>
internal sealed class TooltipContentText : UIModule<TooltipContentTextInjection>
{
    /// <summary>
    /// The fallback when a text injection's key is null; its type is 60, against 50 for the other
    /// address.
    /// </summary>
    public const string Address = TooltipModel.Folder + "Content/TooltipContentText.prefab";
    public const string RichTextAddress = TooltipModel.Folder + "Content/TooltipContentRichText.prefab";

    internal required LocalizationModule _text;

    protected override Task OnInitialize(CancellationToken token)
    {
        // Runs after the template has attached the localization module through Line, so both sizes
        // take their text here.
        _text.UpdateKey(Injection.Text);
        return Task.CompletedTask;
    }

    [Template(Address)]
    private static Node Build() => Line(Kit.Body(size: 60));

    [Template(RichTextAddress)]
    private static Node BuildRichText() => Line(Kit.Body(size: 50));

    private static Node Line(Label label) => label.Node.Add(new TooltipContentText { _text = label.Localized() });
}
