using Core.Items;
using System.Globalization;
using Game.EventEnergy;
using Game.Levels;

namespace Game.EventLocations;

/// <summary>
/// A big picture's screen: the plain location screen, with the one price that each piece costs, and the token that a
/// premium piece takes instead while the player holds one, so that the line says what the badges show, with how many
/// tokens the player holds.
/// </summary>
internal sealed partial class BigPictureView : EventLocationView
{
    internal Node? _priceContainer;
    internal Label? _price;
    internal Node? _premiumPrice;
    internal LocalizationModule? _tokensHeld;

    /// <summary>Over each quarter of the drawn picture, in the order of the map's items, the seat of its won board.</summary>
    internal List<Image> _pieces = [];

    private readonly List<Sprite> _retained = [];

    [Inject] private EventEnergyManager EnergyManager { get; set; } = null!;
    [Inject] private EventLevelPayment Payment { get; set; } = null!;
    [Inject] private ItemManager Items { get; set; } = null!;
    [Inject] private ItemConfig ItemConfig { get; set; } = null!;
    [Inject(Optional = true)] private ILevelPreviewSpriteProvider? Previews { get; set; }

    protected override void BeforeVisualUpdate()
    {
        ShowWonPieces().Forget();
        _priceContainer?.SetActive(true);
        var token = Controller.Config.Levels.Any(level =>
            Controller.GetLevelRecord(level.Index)?.Status == EventLocationLevelStatus.Initial && EventLocationMapItem.TakesToken(level, Payment));
        _premiumPrice?.SetActive(token);
        _priceContainer?.Width = token ? PremiumPriceWidth : PriceWidth;
        if (token)
            _tokensHeld?.UpdateKey(Items.HasUnlimited(ItemConfig.PremiumToken)
                ? new LocalizationText("bigpicture.piece.tokens.unlimited")
                : new LocalizationText("bigpicture.piece.tokens.held", Items.Amount<ConsumablePack>(ItemConfig.PremiumToken)));
        if (_price is null)
            return;

        var level = Controller.Config.Levels.FirstOrDefault(level => level.PlayCost.Any(pack => pack.Reference == EnergyManager.EventEnergy));
        _price.Text = level?.PlayCost.FirstOrDefault() is { } first ? first.Amount.FormatDigitGrouping() : "";
    }

    protected override void OnDestroy()
    {
        foreach (var sprite in _retained)
            Previews?.ReleasePreview(sprite);
        _retained.Clear();
        base.OnDestroy();
    }

    // Each quarter shows its own board, pixel for pixel, in place of the drawn picture, so that the pieces won and the
    // pieces still in the shade make one picture: the drawing's lines and the boards' would not meet.
    private async Task ShowWonPieces()
    {
        var items = _map.Items.ToList();
        foreach (var level in Controller.Config.Levels)
        {
            var at = _map.GetItem(level.Index) is { } item ? items.IndexOf(item) : -1;
            if (at < 0 || at >= _pieces.Count)
                continue;

            var piece = _pieces[at];
            if (piece.Sprite is null && await Previews.TryLoadRetained(level, "[BigPictureView]", DestroyToken) is { } preview)
            {
                _retained.Add(preview);
                piece.Sprite = preview;
            }

            if (piece.Sprite is { } sprite && piece.Node.Parent is { } quarter && sprite.Size.X > 0 && sprite.Size.Y > 0)
                piece.Node.Size = sprite.Size * MathF.Max(quarter.Size.X / sprite.Size.X, quarter.Size.Y / sprite.Size.Y);
            piece.Node.Parent?.SetActive(piece.Sprite is not null);
        }
    }
}
