namespace Core.Items;

/// <summary>A counter that explains its item when it is clicked.</summary>
internal class ItemWidgetWithNotice : ItemWidget
{
    internal required string _text;

    /// <summary>Said instead while the player has none.</summary>
    internal string? _emptyText;

    [Inject] private NoticeController _noticeController = null!;

    [Inject]
    protected UITutorialLocker TutorialLocker { get; private set; } = null!;

    public void ShowNotice()
    {
        if (!TutorialLocker.Locked)
            OnShowNotice();
    }

    protected virtual void OnShowNotice() =>
        ShowNotice(string.IsNullOrEmpty(_emptyText) || ItemManager.Get<ConsumablePack>(_item).Amount > 0 ? _text : _emptyText);

    protected void ShowNotice(string text) => _noticeController.Show(new TextNoticeModel(text));
}
