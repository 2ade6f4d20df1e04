namespace Game.PerfectLevel.UI;

/// <summary>The trial's invitation. The trial starts however it closes; the play button also opens it.</summary>
internal sealed partial class PerfectLevelStartWindow : Window<PerfectLevelStartWindowModel>
{
    public const string Address = "perfectlevel/PerfectLevelStartWindow";

    public void OnClickPlay()
    {
        if (!HasModel)
            return;
        Model.NeedShowMainWindow = true;
        Hide().Forget();
    }

    [Template(Address)]
    private static Node Build()
    {
        var play = Kit.Button("perfectlvl.start.play", Tone.Go).Named("Play").Breathing();
        var dialog = Kit.Dialog("perfectlvl.title", Kit.Showcase(Art.Get("perfectlevel/art/emblem"), 560), Kit.Body("perfectlvl.start.text"), play);
        var view = dialog.Add(new PerfectLevelStartWindow { SoundShow = AudioReference.At("perfectlevel/sounds/open") });
        play.Clicked += view.OnClickPlay;
        return dialog;
    }
}
