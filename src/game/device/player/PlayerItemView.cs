/*
 * Shows one avatar or frame as a cell with an icon, a marker for new items and a check mark. Build
 * ties the button to OnClick, which notes the item as seen and reports the choice through the
 * model's callback. PlayerItemsTab spawns the cells and later moves the check mark with
 * UpdateSelection.
 */
namespace Game.Players;

internal sealed record PlayerItemModel(ItemReference Reference, bool IsSelected, Action<ItemReference> OnSelected);

/// <summary>An avatar or a frame to choose.</summary>
internal sealed class PlayerItemView : ListViewComponent<PlayerItemModel>
{
    public const string Address = "player/PlayerItemView";
    public const float Side = 220;

    internal required Image _image;
    internal required Node _notificator;
    internal required Node _checkmark;

    [Inject] private ItemManager _itemManager = null!;
    [Inject] private PlayerManager _playerManager = null!;

    public bool IsNew => _playerManager.IsNew(Model.Reference);

    public bool IsNotificatorVisible => _notificator.ActiveSelf;

    public void UpdateSelection(ItemReference? selection) => _checkmark.SetActive(selection == Model.Reference);

    /// <summary>Notes that the player has seen it.</summary>
    public void Obtain()
    {
        // The test spares a transaction for an item already seen. The marker is left as it is
        // here.
        if (IsNew)
            _itemManager.Apply(new Transaction(TransactionType.Game, new PermanentPack(Model.Reference, PermanentStatuses.Owned), "player"));
    }

    public void OnClick()
    {
        Obtain();
        // Hidden before the callback, so that a PlayerItemsTab.Select run from it no longer counts
        // this marker.
        _notificator.SetActive(false);
        Model.OnSelected(Model.Reference);
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        // Both marks wait for the icon; if the load is cancelled, they are not set.
        await _image.ShowItemIcon(Model.Reference, token);
        _notificator.SetActive(IsNew);
        _checkmark.SetActive(Model.IsSelected);
    }

    [Template(Address)]
    private static Node Build()
    {
        var image = Kit.Icon((Sprite?)null, Side - 16);
        var marker = Kit.Badge(size: 64).At(Anchor.UpperRight);
        var checkmark = Kit.Icon(Icons.Check, 90).At(Anchor.LowerRight, 6, -6);
        var button = Kit.Pressable("Item", Kit.Group(image, marker, checkmark).Sized(Side));

        var view = button.Node.Add(new PlayerItemView { _image = image, _notificator = marker, _checkmark = checkmark });
        button.Clicked += view.OnClick;
        return view;
    }
}
