namespace Game.Purchasing;

/// <summary>Makes a grid's cells larger while its prices show the struck-out store price as well.</summary>
internal sealed class PaymentLinksViewHelper : Component
{
    internal required GridLayoutGroup _gridLayoutGroup;
    internal required Vector2 _defaultCellSize;
    internal required Vector2 _alternativeCellSize;

    [Inject] private PaymentLinksManager? _paymentLinks;

    protected override void OnEnable() => UpdateCellSize();

    [EventHandler(PurchaseEvent.PAYMENT_TYPE_CHANGED)]
    private void UpdateCellSize() => _gridLayoutGroup.CellSize =
        _paymentLinks is { IsActive: true, PaymentType: not PaymentType.Store } && _paymentLinks.GetBenefitType() == BenefitType.Discount
            ? _alternativeCellSize
            : _defaultCellSize;
}
