namespace Game.CoreKernel.Gemlace.UI;

/// <summary>
/// A click on the level's badge says what the badge means, as the first level to wear it said as its board started:
/// the badge looks like a button, and a player who clicks it should not be left wondering what it did.
/// </summary>
internal sealed class LevelKindTip : Component, IPointerClickHandler
{
    private const string Bump = "Bump";

    // Long enough to read a line through, as the words the level started with.
    private const double RestSeconds = 5;

    internal required string _text;
    internal required Animator _badge;

    [Inject] private NoticeController _notices = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    /// <summary>Lets the badge say its words when clicked.</summary>
    public static void Build(Node badge, string text)
    {
        var area = Kit.HitArea().Node.Named("Tip");
        area.SetParent(badge);
        area.Add(new LevelKindTip { _text = text, _badge = badge.Add<Animator>().On(Bump, Motion.Bump(badge, 1.08f), then: "Idle") });
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_tutorialLocker.Locked)
            return;

        _badge.SetTrigger(Bump);
        _notices.ShowNext(new TextNoticeModel(_text) { RestSeconds = RestSeconds }).Forget();
    }
}
