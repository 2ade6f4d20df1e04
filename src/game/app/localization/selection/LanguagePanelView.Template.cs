namespace Core.Localization;

internal sealed partial class LanguagePanelView
{
    public const string Address = "localization/LanguagePanel";

    [Template(Address)]
    private static Node Build()
    {
        var button = Kit.Button(default, Tone.Neutral, DialogFrame.ContentWidth - 120, 190);
        button.Face.With(Kit.Icon(Icons.Check, 120).At(Anchor.MiddleRight, -50, 4).ShownIn(ACTIVE_KEY));
        button.Node.Add(new StateViewTone { Default = Tone.Neutral, [ACTIVE_KEY] = Tone.Go });

        var view = button.Node.Add(new LanguagePanelView
        {
            _localizationModule = button.Caption,
            _stateViewContainer = button.Node.WithStates(NOT_ACTIVE_KEY, ACTIVE_KEY),
        });
        button.Clicked += view.OnClick;
        return view;
    }
}
