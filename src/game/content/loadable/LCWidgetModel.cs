namespace Game.ExportedContent;

/// <summary>Puts a timed event's widget into a screen.</summary>
internal class LCWidgetModel(IContentModel contentModel, object key, string rootID, int order)
    : ContentWidgetModel(contentModel, key, rootID, order);
