using Core.UI;
using Game.EventLocation;
using Game.EventLocations;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.PremiumEventsShop;

/// <summary>
/// Shows the premium events shop the first time it can be used: a hand on the hub's widget until the shop opens, then a
/// word on the list and on a discounted event, if one is listed.
/// </summary>
internal sealed class PremiumEventsShopTutorial : EventLocationTutorial<PremiumEventsShopTutorialConfig>
{
    public const string DiscountedItemId = "discounted_premium_shop_item";
    public const string ShownItemsId = "premium_shop_items";
    public const string DiscountedCardId = "discounted_premium_shop_card";

    private const double SettleDelay = 0.5;
    private const double RestLimit = 2;
    private const float GlideSeconds = 0.4f;

    [Inject] private PremiumEventsShopManager _shop = null!;

    private CompletionSource? _openWindow;

    protected override bool CanRun => CheckCanRun();

    protected override IEnumerable<TutorialStepData> GetSteps() =>
        [(Step1, "Step1", true), (Step2, "Step2", true), (Step3, "Step3", true)];

    private bool CheckCanRun() =>
        Hub.IsUnlocked && _shop.IsUnlocked
        && Manager.Controllers.Any(controller => controller.IsPaid)
        && WindowManager.TryGet<EventsHubWindow>(out var hub) && hub.Node.GetAllInChildren<PremiumEventsShopWidget>().Any(widget => widget.Node.ActiveInHierarchy)
        && WindowManager.IsLastActiveComponent(nameof(EventsHubWindow))
        && Hub.ActiveWindowModel is { Initialized: true };

    private async Task Step1(CancellationToken token)
    {
        if (_shop.Profile.SkipTutorial)
        {
            ForceComplete();
            return;
        }

        WindowManager.TryGet<EventsHubWindow>(out var hub);
        // The list is held still until the widget is tapped, so the widget must be in sight before it is.
        if (hub?.Node.GetAllInChildren<PremiumEventsShopWidget>().FirstOrDefault(widget => widget.Node.ActiveInHierarchy) is { } shown)
            await GlideIntoSight(hub._scrollView, shown.Node, token);
        using (Lock(PremiumEventsShopWidget.AnchorId))
        {
            hub?.SetScrollEnabled(false);
            try
            {
                await Wait.Seconds(SettleDelay, token);
                using (Veil(Config.Step1HighlightAnchors))
                using (Hand(PremiumEventsShopWidget.AnchorId, Config.Step1HandScale))
                {
                    TrackStep("hard_eventshop_01_01");
                    _openWindow = new CompletionSource();
                    await TextHintStep(Config.Step1Hint, _openWindow.NewWaiter().WithCancellation(token), TutorialNoticeModel.Anchor.Bottom, 400);
                    TrackStep("hard_eventshop_01_02");
                }
            }
            finally
            {
                _openWindow = null;
                hub?.SetScrollEnabled(true);
            }
        }
    }

    private async Task Step2(CancellationToken token)
    {
        _shop.Profile.SkipTutorial = true;
        if (!WindowManager.TryGet<PremiumEventsShopWindow>(out var shop) || !shop.Node.ActiveInHierarchy)
        {
            ForceComplete();
            return;
        }

        await Explain(shop, Config.Step2Hint, Config.Step2HighlightAnchors, (shop._listContainer, ShownItemsId), "soft_eventshop_02_01", token);
    }

    private async Task Step3(CancellationToken token)
    {
        if (!WindowManager.TryGet<PremiumEventsShopWindow>(out var shop) || !shop.Node.ActiveInHierarchy
            || shop.Views.Find(view => view.Controller?.IsDiscounted == true) is not { } item)
        {
            ForceComplete();
            return;
        }

        AddDisplayElement(item.Node, DiscountedItemId);
        // Under the last card the words cover no other event's card; above it they would lie over the title of the one before.
        var last = item.Node.Parent?.Children.LastOrDefault(static card => card.ActiveSelf) == item.Node;
        await Explain(shop, Config.Step3Hint, [DiscountedItemId], (item.Node, DiscountedCardId), "soft_eventshop_03_01", token,
            last ? TutorialNoticeModel.Anchor.Bottom : TutorialNoticeModel.Anchor.Top);
    }

    // A list that the player is turning is let come to rest first, and then glides to the widget: moved in the middle of
    // a drag or a fling, it read as the list snapping back to its top.
    private static async Task GlideIntoSight(ScrollRect list, Node widget, CancellationToken token)
    {
        var last = list.Content.AnchoredPosition;
        var giveUp = Time.Elapsed + RestLimit;
        await Wait.Until(() =>
        {
            var now = list.Content.AnchoredPosition;
            var still = !list.IsDragging && now == last;
            last = now;
            return still || Time.Elapsed > giveUp;
        }, token);

        list.StopMovement();
        if (list.TestViewport(widget) != 0)
            await list.ScrollToCenter(widget, GlideSeconds, Ease.InOutCubic, token);
        widget.BringIntoSight();
    }

    // The words keep off the cards that they speak of, whose titles say which events these are.
    private async Task Explain(PremiumEventsShopWindow shop, string hint, IReadOnlyList<string> lit, (Node Node, string Id) spokenOf, string step,
        CancellationToken token, TutorialNoticeModel.Anchor side = TutorialNoticeModel.Anchor.Top)
    {
        using (Lock())
        {
            var anchor = spokenOf.Node.AddAnchor(spokenOf.Id);
            try
            {
                shop.DropScroll();
                shop.SetScrollEnabled(false);
                using (Veil(lit))
                {
                    TrackStep(step);
                    await TextHintStep(hint, WaitAnyRelease(token), side, 400, clearOf: spokenOf.Id);
                }
            }
            finally
            {
                anchor.Destroy();
                shop.SetScrollEnabled(true);
            }
        }
    }

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnWindowShow(WindowEvent windowEvent)
    {
        if (windowEvent.Model is PremiumEventsShopWindowModel)
            _openWindow?.TrySetResult();
    }
}
