namespace Game.EventLocations;

internal sealed partial class NarrativeStoryMapItem
{
    private const int MostChoices = 3;

    /// <summary>The gold medallion with its tick, worn once the interaction is answered.</summary>
    public const string AnsweredLook = "Answered";

    /// <summary>
    /// A medallion for one interaction: locked ahead, glowing while it waits for an answer, golden once answered. What the
    /// answer brings into the picture, if anything, comes with the right answer and stays while the interaction is done.
    /// </summary>
    public static NarrativeStoryMapItem Build(string interactionId, int number, float size = 190, Node? prop = null)
    {
        var ahead = Kit.Card(Tone.Muted, size, size, size / 2).Node.With(Kit.Icon(Icons.Lock, size * 0.46f).Node).ShownIn(INACTIVE_STATE);
        var halo = Kit.Glow(size * 1.9f).Node.Playing(node => Motion.Breathe(node, 1.12f));
        var asking = Kit.Group(halo, Kit.Card(Tone.Pink, size, size, size / 2).Node
            .With(Kit.Title(default, size * 0.5f).Saying("?").Sized(size * 0.7f, size * 0.6f).Node)).Sized(size).ShownIn(ACTIVE_STATE);
        var done = Kit.Card(Tone.Gold, size, size, size / 2).Node.With(Kit.Icon(Icons.Check, size * 0.56f).Node).Named(AnsweredLook).ShownIn(COMPLETED_STATE);
        var numberTag = Kit.Pill(90, 64).Named("Number").With(Kit.Caption(default, 44).Saying(number.ToString(System.Globalization.CultureInfo.InvariantCulture)).Sized(80, 56).Node);
        numberTag.At(Anchor.LowerCenter, 0, -30);
        var look = Kit.Group(ahead, asking, done, numberTag.Node).Sized(size).Named("Look");
        var bubbleAnchor = new Node("Bubble anchor").Sized(10);
        var root = Kit.Group(look, bubbleAnchor).Sized(size).Named($"Interaction {number}");
        var states = root.WithStates(INACTIVE_STATE, ACTIVE_STATE, COMPLETED_STATE);
        var animator = root.Add(new Animator { KeepStateOnDisable = true }).Default(IDLE_ANIMATION_STATE, Waiting(look, prop));
        animator.On(IDLE_TRIGGER, IDLE_ANIMATION_STATE, Waiting(look, prop));
        // The gold medallion with its tick is worn through the turn and after it, also while the keeper still acts the
        // answer out, so that it never shows the question again between the turn and its done state.
        Clip Answered() => Done(look, prop).Active(done).Active(asking, false);
        animator.On(COMPLETED_TRIGGER, "Done", Answered());
        for (var index = 1; index <= MostChoices; index++)
        {
            var correct = new Clip(0.7f).Scale(look, [1, 1.35f, 0.9f, 1.1f, 1]).Rotate(look, [0, -12, 10, 0]).Active(done).Active(asking, false);
            if (prop is not null)
                correct.Active(prop).Scale(prop, 0.2f, 1, Ease.OutBack);
            animator.On($"{CORRECT_TRIGGER_PREFIX}_{index}", CORRECT_ANIMATION_STATE, correct, then: COMPLETED_ANIMATION_STATE);
            animator.On($"{COMPLETED_TRIGGER}_{index}", "Done", Answered());
        }

        for (var index = 1; index <= MostChoices; index++)
            animator.On($"{WRONG_TRIGGER_PREFIX}_{index}", WRONG_ANIMATION_STATE, Motion.Refuse(look), then: IDLE_ANIMATION_STATE);
        animator.State(COMPLETED_ANIMATION_STATE, Answered());
        var item = root.Add(new NarrativeStoryMapItem
        {
            _interactionId = interactionId,
            _animator = animator,
            _animatorWaiter = root.Add<AnimatorWaiter>(),
            _activityStateViewContainer = states,
            _bubbleAnchor = bubbleAnchor,
        });
        return item;
    }

    private static Clip Rest(Node look) => new Clip(0.01f).Scale(look, 1, 1).Rotate(look, 0, 0);

    private static Clip Waiting(Node look, Node? prop) => prop is null ? Rest(look) : Rest(look).Active(prop, false);

    private static Clip Done(Node look, Node? prop) => prop is null ? Rest(look) : Rest(look).Active(prop).Scale(prop, 1, 1);
}
