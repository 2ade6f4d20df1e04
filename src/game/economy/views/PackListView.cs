namespace Core.Items;

/// <summary>Lists packs, with a template of their own for some items.</summary>
internal class PackListView : ListView
{
    internal List<PackViewOverride> _overrides = [];

    /// <summary>The template of a pack that the row holds alone, drawn larger; none keeps the row's own.</summary>
    internal AssetReference? _alone;

    /// <summary>Lists the entries of a reward that are not hidden.</summary>
    public Task Show(Reward reward, CancellationToken token = default) =>
        Spawn([.. reward.Entries.Where(entry => entry.View is not { Hidden: true }).Select(entry => entry.Pack)], null, token);

    public override Task Spawn<TModel, TView>(IReadOnlyList<TModel> models, CancellationToken token = default)
    {
        var alone = Alone(models.Count);
        return Spawn<TModel, TView>(models, model => GetAssetReference((IPack)model!, alone), token);
    }

    /// <param name="factory">Asked first for each pack's template; null leaves the choice to the list.</param>
    public Task Spawn(IReadOnlyList<IPack> models, Func<IPack, AssetReference?>? factory, CancellationToken token = default)
    {
        var alone = Alone(models.Count);
        return Spawn<IPack, ListViewComponent>(models, pack => factory?.Invoke(pack) ?? GetAssetReference(pack, alone), token);
    }

    public AssetReference? GetAssetReference(IPack pack) => GetAssetReference(pack, null);

    private AssetReference? Alone(int count) => count == 1 && _alone is { } single && single.IsReferenceValid() ? single : null;

    private AssetReference? GetAssetReference(IPack pack, AssetReference? alone) =>
        _overrides.Find(entry => entry.ItemReference == pack.Reference)?.ViewReference is { } view && view.IsReferenceValid()
            ? view
            : alone ?? _element;
}
