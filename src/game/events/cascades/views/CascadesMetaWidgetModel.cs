namespace Game.Cascades;

/// <summary>The Cascades widget on the gallery's shelf.</summary>
internal sealed class CascadesMetaWidgetModel(LoadableCascadesModel model)
    : LCWidgetModel(model, model.Visual.Widget.AssetId, model.Visual.WidgetRoot, int.MaxValue)
{
    public const string Address = "cascades/Widget";

    public LoadableCascadesModel Model => model;
}
