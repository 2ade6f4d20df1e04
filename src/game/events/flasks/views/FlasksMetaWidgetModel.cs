namespace Game.Flasks;

/// <summary>The Flasks widget on the gallery's shelf.</summary>
internal sealed class FlasksMetaWidgetModel(LoadableFlasksModel model)
    : LCWidgetModel(model, model.Visual.Widget.AssetId, model.Visual.WidgetRoot, int.MaxValue)
{
    public const string Address = "flasks/Widget";

    public LoadableFlasksModel EventModel => model;
}
