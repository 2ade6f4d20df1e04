namespace Game.ExportedContent;

/// <summary>A campaign's button on a screen. Flying rewards and tutorials find it by the campaign's id.</summary>
internal class ContentWidget : UIModule<ContentWidgetModel>
{
    /// <summary>For the subclass to run.</summary>
    internal required Timer _timer;

    internal required Core.UI.Targets.Anchor _anchor;

    public void OnClick()
    {
        if (Check() && Injection.ContentModel is IContentWidgetHandler handler)
            handler.Click();
    }

    /// <summary>Whether a click counts now.</summary>
    protected virtual bool Check() => true;

    protected override Task OnInitialize(CancellationToken token)
    {
        _anchor.SetId(Injection.ContentModel.ID);
        return Task.CompletedTask;
    }
}
