/*
 * Builds the address window's node tree, then adds the component that drives it. Parts that change
 * get a state container, and nodes marked with ShownIn or HiddenIn follow its state. The component
 * receives the containers and controls through its fields, and the input events are wired last,
 * since their handlers are its methods.
 */
namespace Game.EmailCollection;

internal sealed partial class EmailCollectionMainWindow
{
    private const float FieldWidth = 860;
    private const float FieldHeight = 140;

    [Template(EmailCollectionMainWindowModel.Address)]
    private static Node Build()
    {
        var input = Kit.Field("Email", "email.main.placeholder", FieldWidth, FieldHeight).AcceptsEmail();
        input.Node.With(Marked(FieldWidth, FieldHeight, 36));
        var fieldStates = input.Node.WithStates("true", "false");

        var tick = Kit.Icon(Icons.Check, 92).Node.ShownIn("true");
        var box = Kit.Shape(Color.White, 116, 116, 28);
        (box.Outline, box.OutlineWidth) = (Palette.Tan, 6);
        var consentBox = Kit.Pressable("Consent box", box.Node.With(tick));
        // "true" shows the tick here, while the row's separate container shows the red rim in
        // "false": being ticked and being marked are set independently.
        var consentStates = consentBox.Node.WithStates("false", "true");

        var sentence = Kit.Body("email.main.consent", 48).Preferred(700);
        // Without this the text takes no pointer hits, and ConsentClickHandler would never hear a
        // click on a link.
        sentence.RaycastTarget = true;
        var links = sentence.Node.Add(new ConsentClickHandler());
        var consent = Kit.Row(28, consentBox.Node, sentence.Node).Named("Consent");
        consent.With(Marked(860, 150, 28));
        var consentHighlight = consent.WithStates("true", "false");

        var submit = Kit.Button("email.main.submit", Tone.Go, 560);
        // The label and the spinner trade places in the one "requesting" state, so the two cannot
        // overlap.
        submit.Content.HiddenIn("requesting");
        submit.Node.With(Kit.Spinner(96).ShownIn("requesting"));
        var submitStates = submit.Node.WithStates("default", "requesting");

        var picture = Kit.Showcase(Art.Get("email/art/letter"), 400);
        var dialog = Kit.Dialog("email.main.title",
            picture, Kit.Body("email.main.text").Preferred(900), input.Node, consent, submit.Node);
        var view = dialog.Add(new EmailCollectionMainWindow
        {
            _input = input,
            _picture = picture,
            _textFieldHighlightStateViewContainer = fieldStates,
            _consentStateViewContainer = consentStates,
            _consentHighlightedStateViewContainer = consentHighlight,
            _consentText = sentence,
            _consentClickHandler = links,
            _submitButton = submit,
            _submitStateViewContainer = submitStates,
        });
        consentBox.Clicked += view.OnConsentClick;
        input.EditEnded += view.OnEditEnd;
        // The field submits too, so blocking the button alone would not hold back a second
        // submission.
        input.Submitted += _ => view.OnSubmit();
        submit.Clicked += view.OnSubmit;
        return dialog.Node;
    }

    // The notices speak of the field and the box, over the window: they keep inside its cream sheet.
    [Template(EmailCollectionMainWindowModel.NoticeAddress)]
    private static Node BuildNotice() => TextNotice.Build(DialogFrame.ContentWidth);

    // A red rim around a part that the player must mend.
    private static Node Marked(float width, float height, float radius)
    {
        // The rim reaches 12 past each edge and its radius grows by the same 12: the 860 by 140
        // field with radius 36 gets 884 by 164 with radius 48.
        var rim = Kit.Shape(Color.Clear, width + 24, height + 24, radius + 12);
        (rim.Outline, rim.OutlineWidth) = (Palette.Warning, 8);
        // Outside the layout, the rim takes no place of its own among the consent row's box and
        // sentence.
        return rim.Node.Named("Mark").IgnoreLayout().ShownIn("false");
    }
}
