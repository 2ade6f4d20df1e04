namespace Game.Deeplinks;

/// <summary>The message of an in-app link. A key left empty keeps the window's own text.</summary>
internal sealed partial class InAppEventWindow : Window<InAppEventWindowModel>
{
    internal required LocalizationModule _header;
    internal required LocalizationModule _description;

    public void Confirm() => Hide().Forget();

    protected override Task ShowInitiation(CancellationToken token)
    {
        if (!string.IsNullOrEmpty(Model.HeaderKey))
            _header.UpdateKey(Model.HeaderKey);
        if (!string.IsNullOrEmpty(Model.DescriptionKey))
            _description.UpdateKey(Model.DescriptionKey);
        return base.ShowInitiation(token);
    }
}
