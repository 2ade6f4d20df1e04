/*
 * Makes a tooltip line that can be pressed: Build wires the caption and click handler into the
 * module, and OnInitialize fills both from the injection.
 */
namespace Core.UI;

/// <summary>A button in a tooltip.</summary>
internal sealed class TooltipContentButton : UIModule<TooltipContentButtonInjection>
{
    public const string Address = TooltipModel.Folder + "Content/TooltipContentButton.prefab";

    internal required LocalizationModule _label;
    internal required ClickHandler _clickHandler;

    protected override Task OnInitialize(CancellationToken token)
    {
        _label.UpdateKey(Injection.Text);
        // Assigned rather than added, so a callback left from an earlier injection is replaced,
        // and a null one clears it.
        _clickHandler.OnClick = Injection.Callback;
        return Task.CompletedTask;
    }

    [Template(Address)]
    private static Node Build()
    {
        var button = Kit.Button(width: 400, height: 130);
        return button.Node.Add(new TooltipContentButton { _label = button.Caption, _clickHandler = button.WithClickHandler() });
    }
}
