namespace Game.PerfectLevel.UI;

/// <summary>
/// The trial's invitation. The trial starts however it closes; the play button also opens it. Asked for once the day's
/// results have locked, it says when the next level comes, and offers no level to play until then.
/// </summary>
internal sealed partial class PerfectLevelStartWindow : Window<PerfectLevelStartWindowModel>
{
    public const string Address = "perfectlevel/PerfectLevelStartWindow";

    private const string LockedText = "perfectlvl.start.locked";
    private const string OpenText = "perfectlvl.start.text";

    internal required LocalizationModule _text;
    internal required Node _play;
    internal required Node _ok;

    public void OnClickPlay()
    {
        if (!HasModel)
            return;
        Model.NeedShowMainWindow = true;
        Hide().Forget();
    }

    public void OnClickOk()
    {
        if (HasModel)
            Hide().Forget();
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        var trial = Model.PerfectLevelModel;
        var locked = trial.JoinsALockedDay;
        // Once today's results are in, the lock the player can still race for is the next level's, a day later.
        var lockClock = trial.Config.ResultLockClock;
        if (locked)
            _text.UpdateKey(LockedText, Timer.Short(trial.SecondsToTheNextLevel), lockClock);
        else
            _text.UpdateKey(OpenText, lockClock);
        _play.SetActive(!locked);
        _ok.SetActive(locked);
        return base.ShowInitiation(token);
    }

    [Template(Address)]
    private static Node Build()
    {
        var play = Kit.Button("perfectlvl.start.play", Tone.Go).Named("Play").Breathing();
        var ok = Kit.Button("button.ok", Tone.Go).Named("OK");
        var text = Kit.Body(OpenText);
        var dialog = Kit.Dialog("perfectlvl.title", Kit.Showcase(Art.Get("perfectlevel/art/emblem"), 560), text, play, ok.Node.Inactive());
        var view = dialog.Add(new PerfectLevelStartWindow
        {
            SoundShow = AudioReference.At("perfectlevel/sounds/open"), _text = text.Localized(), _play = play.Node, _ok = ok.Node,
        });
        play.Clicked += view.OnClickPlay;
        ok.Clicked += view.OnClickOk;
        return dialog;
    }
}
