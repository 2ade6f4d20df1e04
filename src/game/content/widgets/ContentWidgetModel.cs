namespace Game.ExportedContent;

/// <summary>Puts a campaign's widget into a screen.</summary>
/// <param name="key">The widget's template.</param>
internal class ContentWidgetModel(IContentModel contentModel, object key, string rootID, int order)
    : UIModuleInjection(key, rootID, contentModel.ID, order)
{
    public IContentModel ContentModel => contentModel;
}
