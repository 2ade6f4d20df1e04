namespace Game.Pending;

/// <summary>Holds the place of a tab whose page does not exist.</summary>
internal sealed class PendingTab : SwitchButton
{
    public const string Text = "main.hud.coming_soon";

    [Inject] private NoticeController _notices = null!;

    public override bool Show(out Task task)
    {
        _notices.Show(new TextNoticeModel(Text));
        task = Task.CompletedTask;
        return false;
    }
}
