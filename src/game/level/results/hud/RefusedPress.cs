namespace Game.CoreKernel.Gemlace.UI;

/// <summary>
/// Answers a press on a settings button that cannot be used. Such a button wears a padlock in place of its picture, as a
/// locked trick does, so that it reads as shut; a press shakes it, and the line that says why it is shut swells for a
/// moment, where one shows. A lesson that holds the buttons says what to do itself, and no line shows then.
/// </summary>
internal sealed class RefusedPress : Component, IPointerClickHandler
{
    private const string Shake = "Shake";
    private const string Swell = "Swell";

    internal required Animator _face;
    internal required IReadOnlyList<Animator> _reasons;

    /// <summary>Gives the button its padlock and the answer to a press while it is disabled.</summary>
    /// <param name="reasons">The lines that say why the button may be shut, made to swell by <see cref="Swelling"/>.</param>
    public static RefusedPress Build(KitButton button, params Animator[] reasons)
    {
        const string disabled = nameof(ButtonMode.Disabled);
        foreach (var picture in button.Content.Children.Where(child => child.Name == "Icon"))
            picture.HiddenIn(disabled);

        var padlock = Kit.Icon(Icons.Lock, button.Node.Height * 0.6f).Named("Padlock").Node.ShownIn(disabled);
        padlock.SetParent(button.Content);
        padlock.SiblingIndex = 0;

        var area = Kit.HitArea().Node.Named("Refusal").ShownIn(disabled);
        area.SetParent(button.Node);
        var face = button.Face.Node.Add<Animator>().On(Shake, Motion.Refuse(button.Face.Node), then: "Idle");
        return area.Add(new RefusedPress { _face = face, _reasons = reasons });
    }

    /// <summary>Lets a line swell when a shut button that it explains is pressed.</summary>
    public static Animator Swelling(Node line) => line.Add<Animator>().On(Swell, Motion.Bump(line, 1.06f), then: "Idle");

    public void OnPointerClick(PointerEvent pointer)
    {
        _face.SetTrigger(Shake);
        foreach (var reason in _reasons.Where(reason => reason.Node.ActiveInHierarchy))
            reason.SetTrigger(Swell);
    }
}
