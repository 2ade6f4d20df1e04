using Game.Purchasing;
using Game.Trophies;

namespace Game.DressUp;

/// <summary>What the figure view, the event's hub row and its shop card show alike: progress, the reward's tooltip and its trophy.</summary>
internal static class DressUpEventCard
{
    public const string REACT = "React";
    public const string COMPLETE = "Complete";
    public const string TrophyName = "trophy";

    private const float TooltipOffset = 30;

    /// <summary>
    /// The event's price: while its offer runs, the offer's price with the event's own struck out beside it, so that
    /// the figure view, the hub's row and the shop's card show one price and one cut; else the event's own.
    /// </summary>
    public static void ShowPrice(DressUpEventController controller, PurchasingPriceView view)
    {
        var overwrite = view as OverwritePurchasingPriceView;
        if (controller.IsDiscounted && controller.Product is { } regular && controller.OfferProduct is { } sale)
        {
            overwrite?.SetSourceProduct(new SourceProduct(regular.ID, regular.USD));
            view.Initialize(sale);
        }
        else if (controller.Product is { } product)
        {
            overwrite?.SetSourceProduct(null);
            view.Initialize(product);
        }
    }

    /// <summary>
    /// Worn types against all of them; the bar reacts when more are worn than the player has seen, and a card's figure
    /// wears what she has won, with the rest waiting in its striped form.
    /// </summary>
    public static void ShowProgress(DressUpEventController controller, Label? text, ProgressBar? slider, Animator? animator, DressUpFigurePreview? figure = null)
    {
        figure?.Show(controller.Record.UsedItemIndices.Values, Waiting(controller));
        var total = controller.ItemTypesCount;
        var worn = controller.Record.UsedItemIndices.Count;
        text?.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{worn}/{total}");
        slider?.UpdateValue(total == 0 ? 0 : worn / (float)total);
        if (worn != controller.VisualRecord.UsedItemIndices.Count)
            animator?.SetTrigger(worn == total ? COMPLETE : REACT);
    }

    /// <summary>The first piece of every type she does not wear yet: what a card's figure shows as still to win.</summary>
    public static IReadOnlyCollection<int> Waiting(DressUpEventController controller) =>
    [
        .. controller.Config.Entries.ItemTypes
            .Where(type => !controller.Record.UsedItemIndices.ContainsKey(type.Key) && type.Value.Levels.Count > 0)
            .Select(type => type.Value.Levels[0]),
    ];

    /// <summary>The event's final reward, below the anchor.</summary>
    public static void ShowRewardTooltip(TooltipController tooltips, Node? anchor, DressUpEventController? controller)
    {
        if (controller is null || anchor is null)
            return;

        var tooltip = new TooltipModel(anchor, TooltipPosition.Below).KeepClear(TooltipOffset);
        tooltips.Show(tooltip.AddContent(new RewardTooltipContentInjection(controller.Config.Reward, order: int.MaxValue)));
    }

    /// <summary>
    /// Opens the trophy room on the reward's trophy, if the reward has one. A reference read before its content arrived
    /// carries no name, so the trophy room's own list is asked as well.
    /// </summary>
    public static void OpenTrophy(EventDispatcher dispatcher, TrophiesManager trophies, DressUpEventController? controller)
    {
        var entry = controller?.Config.Reward.Entries.FirstOrDefault(entry => entry.Pack?.Reference is { } item
            && (item.AssetName.Contains(TrophyName, StringComparison.Ordinal) || trophies.IsTrophyReward(item)));
        if (entry?.Pack is { } pack)
            dispatcher.Dispatch(new TrophiesEvent(TrophiesEvent.TROPHY_CLICKED, pack.Reference));
    }

    /// <summary>Puts the reward's trophy on the image, and answers it; nothing when the reward has none.</summary>
    public static async Task<Item?> LoadTrophy(TrophiesManager trophies, Image? image, DressUpEventController? controller, CancellationToken cancellation)
    {
        if (image is null || controller is null || await trophies.GetTrophyItem(controller.Config.Reward, cancellation) is not { } trophy)
            return null;

        image.Sprite = trophy.Sprite;
        return trophy;
    }
}
