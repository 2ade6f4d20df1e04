namespace Game.Cascades;

/// <summary>The stage list: the last stage has a look of its own.</summary>
internal sealed class CascadesStagesListView : ListView
{
    internal required AssetReference _finalReference;

    public Task Spawn(IReadOnlyList<StageViewModel> models, CancellationToken token) =>
        Spawn<StageViewModel, CascadesStageView>(models, model => GetAssetReference(model.Index == models.Count, model), token);

    public AssetReference? GetAssetReference(bool isLast, StageViewModel model) => isLast ? _finalReference : _element;
}
