/*
 * Builds the window's node tree and hands its parts to the view. The text sits in a bubble, the
 * bubble in a seat that moves with the state, and three copies of the speaker each show in one
 * state. The names come from States, whose values ShowTooltip later sets as strings, so both sides
 * must use the same names.
 */
namespace Game.Tutorials;

internal sealed partial class TutorialWindow
{
    [Template(TutorialWindowModel.Address)]
    private static Node Build()
    {
        const string upLeft = nameof(States.SpeakerUpLeft);
        const string downMiddle = nameof(States.SpeakerDownMiddle);
        const string downLeft = nameof(States.SpeakerDownLeft);

        var text = Kit.Body();
        var bubble = Kit.Column(text).Named("Bubble").Stretch();
        var sheet = Kit.Panel(0, 0).Stretch(-50).IgnoreLayout();
        // Otherwise the sheet would catch clicks itself.
        sheet.RaycastTarget = false;
        bubble.At(Anchor.MiddleCenter).With(sheet);
        // The first sibling is drawn first, which keeps the sheet behind the text.
        sheet.Node.SiblingIndex = 0;
        var tooltip = bubble.Add(new TutorialTextTooltip
        {
            _text = text,
            _textContentSizeFitter = bubble.Require<ContentSizeFitter>(),
            _canvasGroup = bubble.Add<CanvasGroup>(),
            _characterPerSecond = 30,
        });

        var seat = Kit.Group(bubble);
        // States with no entry, SpeakerDownMiddle and WithoutSpeaker, use Default. For
        // SpeakerUpLeft the speaker stands at x -440, so the bubble moves right to x 220.
        seat.Add(new StateTransitionTransform { Default = SeatAt(0, 0), [upLeft] = SeatAt(220, 520), [downLeft] = SeatAt(220, -300) });
        var prompt = Kit.Pressable("Continue", TutorialKit.ContinuePrompt()).At(Anchor.LowerCenter, 0, 140);
        var shell = Kit.Veiled(
            Speaker(-440, 520).ShownIn(upLeft),
            Speaker(0, -480).ShownIn(downMiddle),
            Speaker(-440, -380).ShownIn(downLeft),
            seat,
            prompt);

        var view = shell.Add(new TutorialWindow
        {
            _tooltip = tooltip,
            _stateViewContainer = shell.Root!.WithStates(Enum.GetNames<States>()),
            _textLayoutElementConstraint = bubble.Add<LayoutElementConstraint>(),
            _tapToContinue = prompt,
            _tapCloseSound = Sounds.Tooltip,
        });
        prompt.Clicked += view.OnTapToContinue;
        return view;

        static Node Speaker(float x, float y) => Kit.Icon(TutorialKit.Guide, 460).At(x, y).Node.Playing(node => Motion.Bob(node));

        static StateTransitionTransformData SeatAt(float x, float y) => new(0) { LocalPosition = new Vector2(x, y) };
    }
}
