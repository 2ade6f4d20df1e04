namespace Game.DressUp;

/// <summary>Says goodbye to an event whose time has run out, under the event's own name.</summary>
internal sealed partial class DressUpEventFinishWindow : Window<DressUpEventFinishWindowModel>
{
    internal LocalizationModule? _titleText;

    public void OnContinueButtonClick() => Hide().Forget();

    // Every event shares this window; its title says which one ended, for a player who ran two at once.
    protected override Task ShowInitiation(CancellationToken token)
    {
        if (Model.EventName is { Length: > 0 } name)
            _titleText?.UpdateKey(name);
        return base.ShowInitiation(token);
    }
}
