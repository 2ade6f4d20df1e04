namespace Game.DressUp;

/// <summary>Says goodbye to an event whose time has run out; each event's template carries its own name.</summary>
internal sealed partial class DressUpEventFinishWindow : Window<DressUpEventFinishWindowModel>
{
    public void OnContinueButtonClick() => Hide().Forget();
}
