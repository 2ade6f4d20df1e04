namespace Game.DressUp;

/// <summary>The bubble of an item type on the figure, with its icon and play button.</summary>
internal sealed class DressUpEventMapItemTooltip : Component
{
    public const string ACTIVE = "Active";
    public const string INACTIVE = "Inactive";

    internal StateViewContainer? _stateViewContainer;
    internal Image? _icon;

    public void UpdateState(bool state, Sprite? icon)
    {
        if (_stateViewContainer is not null)
            _stateViewContainer.State = state ? ACTIVE : INACTIVE;
        if (_icon is not null && icon is not null)
            _icon.Sprite = icon;
    }
}
