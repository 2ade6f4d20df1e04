/*
 * Spawn drops hidden entries if asked to, then hands the rest to the base list with
 * GetAssetReference as the chooser of templates.
 */
namespace Core.Rewards;

/// <summary>Lists reward entries, each with the template that its item, its view or its being special asks for.</summary>
internal sealed class RewardListView : ListView
{
    internal AssetReference? _specialElement;
    internal List<PackViewOverride> _overrides = [];
    internal bool _hideHidden;

    public override Task Spawn<TModel, TView>(IReadOnlyList<TModel> models, CancellationToken token = default)
    {
        // An entry without a view counts as visible.
        var entries = models.Cast<RewardEntry>().Where(entry => !_hideHidden || entry.View is not { Hidden: true }).ToList();
        return Spawn<RewardEntry, TView>(entries, GetAssetReference, token);
    }

    /// <summary>
    /// The first match wins: an override for the item, then the entry's own template if it exists,
    /// then the special one. A special entry whose own template is missing still gets
    /// _specialElement; a null view gets _element.
    /// </summary>
    public AssetReference? GetAssetReference(RewardEntry entry) => entry.View switch
    {
        _ when TryGetAssetReference(entry.Pack, out var reference) => reference,
        { Reference: { } own } when own.IsReferenceExist<Template>() => own,
        { Special: true } => _specialElement,
        _ => _element,
    };

    public bool TryGetAssetReference(IPack pack, out AssetReference? reference)
    {
        // The first override for an item wins, and counts as found even when its ViewReference is
        // null.
        var match = _overrides.Find(entry => entry.ItemReference == pack.Reference);
        reference = match?.ViewReference;
        return match is not null;
    }
}
