/*
 * Builds the gift and chest icons and the injection that puts them under the reward screen's
 * module root. Both share Bursting, whose trigger names must match those that RewardIconView
 * hashes.
 */
namespace Core.Rewards;

internal partial class RewardIconView
{
    public const string Gift = "economy/GiftIcon";
    public const string Chest = "economy/ChestIcon";

    /// <summary>Puts an icon, such as <see cref="Gift"/>, on a reward screen.</summary>
    public static UIModuleInjection Injection(object template) => new(template, RewardScreen.ModuleRoot, "icon", 0);

    /// <summary>The template of a picture that drops in, rattles and bursts.</summary>
    public static Node Bursting(Sprite picture)
    {
        // Starts at scale 0, so the icon stays unseen until "Show" grows it.
        var icon = Kit.Icon(picture, 680).Node.Scaled(0);
        var root = new Node("Reward icon", icon);
        // "Show" leads on to the wiggle of "Waiting". "Open" ends at scale 1.25, where "Hide"
        // begins, so the icon doesn't jump between them.
        var animator = root.Add<Animator>()
            .State("Waiting", Motion.Wiggle(icon).Scale(icon, 1, 1))
            .On("Show", new Clip(0.4f).Scale(icon, 0, 1, Ease.OutBack).MoveY(icon, 400, 0, Ease.OutBounce), then: "Waiting")
            .On("Open", new Clip(0.65f).Rotate(icon, [0, 6, -7, 9, -11, 13, -13, 0]).Scale(icon, [1, 0.9f, 0.85f, 1.25f]))
            .On("Hide", new Clip(0.18f).Scale(icon, 1.25f, 1.9f).Alpha(icon, 1, 0));
        return root.Add(new RewardIconView { _animator = animator });
    }

    [Template(Gift)]
    private static Node BuildGift() => Bursting(Icons.Gift);

    [Template(Chest)]
    private static Node BuildChest() => Bursting(Icons.Chest);
}
