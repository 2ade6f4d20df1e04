namespace Game.Tutorials;

/// <summary>A tutorial in a level that locks the HUD only while one of its pages, a notice over the veil, is up.</summary>
internal abstract class NoticeTutorial<T> : TutorialScript<T> where T : TutorialScriptConfig
{
    [Inject] private UITutorialLocker _locker = null!;
    [Inject] private TutorialVeilController _veilController = null!;
    [Inject] private TutorialNoticeController _noticeController = null!;

    /// <summary>Shows a page, its notice this far above the middle of the screen, until the task ends.</summary>
    protected async Task TextHintStep(TutorialVeilModel veil, string hint, float offset, Task task)
    {
        _locker.AddLock(UITutorialLocker.DEFAULT_HINT, null);
        try
        {
            _veilController.Show(veil);
            var notice = new TutorialNoticeModel(hint) { AnchorPosition = TutorialNoticeModel.Anchor.Center, Offset = offset };
            await _noticeController.ShowDuring(notice, task);
        }
        finally
        {
            _veilController.Hide(veil);
            _locker.RemoveLock(UITutorialLocker.DEFAULT_HINT, null);
        }
    }
}
