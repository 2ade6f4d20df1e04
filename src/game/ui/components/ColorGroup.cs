/*
 * Pushes one colour to its labels and images and down through nested groups, which pass it on to
 * their own lists. The lists can be assigned directly or filled by AutoPickUp. The groups must not
 * form a loop, as Set recurses through them.
 */
namespace Core.UI;

/// <summary>One colour for a set of labels, images and further groups.</summary>
internal sealed class ColorGroup : Component
{
    public List<ColorGroup> Groups { get; set; } = [];

    public List<Label> Texts { get; set; } = [];

    public List<Image> Images { get; set; } = [];

    public void Set(Color color)
    {
        foreach (var group in Groups)
            group.Set(color);
        foreach (var text in Texts)
            text.Color = color;
        foreach (var image in Images)
            image.Color = color;
    }

    public void Animate(Color from, Color color, float duration) =>
        Tweens.Float(0, 1, duration, factor => Set(Color.Lerp(from, color, factor))).SetTarget(this);

    /// <summary>Fills the three lists from the nodes below.</summary>
    public void AutoPickUp()
    {
        Groups = Node.GetAllInChildren<ColorGroup>(includeInactive: true);
        // The search can return this very group, and Set would then call itself without end.
        Groups.Remove(this);
        Texts = Node.GetAllInChildren<Label>(includeInactive: true);
        Images = Node.GetAllInChildren<Image>(includeInactive: true);
    }
}
