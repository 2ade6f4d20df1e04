namespace Game.Bank;

/// <summary>Gives each item its own template where it names one.</summary>
internal sealed class BankItemListView : ListView
{
    public override Task Spawn<TModel, TView>(IReadOnlyList<TModel> models, CancellationToken token = default) => Spawn<TModel, TView>(
        models, model => model is IBankItemModel { View: { } view } && view.IsReferenceValid() ? view : _element, token);
}
