namespace Game.ExportedContent;

/// <summary>A campaign's model that answers a click on its widget.</summary>
internal interface IContentWidgetHandler
{
    void Click();
}
