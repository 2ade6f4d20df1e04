/*
 * Answers the questions of TransactionFlyProcessor for items shown in the UI. Projectile,
 * animation, limit and sound come from the repository entry for the pack's asset, while the two
 * ends of the flight come from the transaction's context and the registered anchors.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Animation;

namespace Core.Fly;

/// <summary>Flies items over the UI, from where the transaction's context says to the item's anchor.</summary>
internal sealed class ItemsTransactionFly(IUIManager uiManager, ProjectileRepository projectileRepository)
    : TransactionFlyProcessor
{
    protected override bool TryGetProjectile(
        IPack pack, TransactionContext context, int amount, out AssetReference? reference, out int limit, out FlyAnimation? animation)
    {
        var entry = EntryOf(pack);
        reference = entry?.GetProjectile(pack);
        animation = entry?.Animation;
        // The amount is clamped to the entry's range: with 1 to 5, an amount of 12 gives 5 and 0
        // gives 1. Without an entry or a range the limit is 0, which means no flight.
        limit = entry?.GetLimit(pack) is { } range ? Math.Max(range.From, Math.Min(amount, range.To)) : 0;
        return limit > 0;
    }

    protected override bool TryGetSound(IPack pack, out AudioReference? reference) =>
        (reference = EntryOf(pack)?.Sound) is not null;

    protected override bool TryGetTarget(IPack pack, TransactionContext context, [NotNullWhen(true)] out IAnimationTarget? target)
    {
        // A point given by the context wins over the item's anchor, and the UI camera's node is
        // the last resort, so a target is found in every case.
        target = context.TryGetTarget(pack.Reference, out var point)
            ? new AnimationTargetPoint(point)
            : new AnimationTargetTransform(AnchorManager.GetAnchor(pack.Reference.AssetId) ?? CameraUI.Node, realPosition: true);
        return true;
    }

    protected override bool TryGetSource(IPack pack, TransactionContext context, [NotNullWhen(true)] out IAnimationTarget? source)
    {
        // An anchor context whose anchor is not registered ends up as null, like a context of an
        // unlisted kind, and the method then reports no source.
        source = context switch
        {
            AnchorContext anchors when anchors.TryGetAnchor(
                pack.Reference, out var id) && AnchorManager.TryGetAnchor(id, out var anchor) =>
                new AnimationTargetTransform(anchor),
            PositionTransactionContext point => new AnimationTargetPoint(point.Position),
            WorldPositionTransactionContext point => WorldToUITarget(point.Position),
            _ => null,
        };
        return source is not null;
    }

    protected override Node? GetContainer(IPack pack, TransactionContext context) =>
        uiManager.GetCanvasTransform(UILayer.Overlay);

    private IProjectile? EntryOf(IPack pack) =>
        projectileRepository.TryGetItem(pack.Reference.AssetId, (int)UILayer.UI, out var entry) ? entry : null;
}
