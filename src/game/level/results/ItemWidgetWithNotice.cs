namespace Game.CoreKernel.Gemlace.UI;

/// <summary>A HUD counter that explains its item in a notice.</summary>
internal class ItemWidgetWithNotice : ItemWidget
{
    internal string _text = "";

    /// <summary>Shown instead while the player has none of the item.</summary>
    internal string _emptyText = "";

    [Inject] private NoticeController _noticeController = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    public void ShowNotice()
    {
        if (!_tutorialLocker.Locked)
            OnShowNotice();
    }

    protected virtual void OnShowNotice() =>
        ShowNotice(_emptyText.Length == 0 || ItemManager.Get<ConsumablePack>(_item).Amount > 0 ? _text : _emptyText);

    protected void ShowNotice(string text) => _noticeController.Show(new TextNoticeModel(text));
}
