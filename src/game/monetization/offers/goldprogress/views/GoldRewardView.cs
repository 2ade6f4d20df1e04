/*
 * Draws one reward of a stage, with an icon scaled by its amount. SizeOf turns the amount into a
 * state name, OnInitialize sets that state, and WithSizes gives the icon a scale for it.
 * GoldProgressOfferWidget uses SizeOf for its own icon.
 */
namespace Game.Offers;

/// <summary>A stage's reward, drawn larger the more it is.</summary>
internal sealed class GoldRewardView : RewardEntryView
{
    public const string Template = "offers/GoldReward";

    private const string Small = nameof(Small);
    private const string Medium = nameof(Medium);
    private const string Large = nameof(Large);
    private const int SmallCount = 500;
    private const int MediumCount = 800;

    internal required StateViewContainer _goldViewContainer;

    /// <summary>
    /// Each bound belongs to the larger size: 499 is Small, 500 and 799 are Medium, 800 is Large.
    /// </summary>
    public static string SizeOf(int amount) => amount < SmallCount ? Small : amount < MediumCount ? Medium : Large;

    /// <summary>Makes an icon grow with the states of <see cref="SizeOf"/>.</summary>
    public static StateViewContainer WithSizes(Node icon)
    {
        // Small has no entry of its own and takes the default scale of 0.8.
        icon.Add(new StateViewTransform
        {
            Default = new StateViewTransformData { LocalScale = new Vector2(0.8f) },
            [Medium] = new StateViewTransformData { LocalScale = new Vector2(0.95f) },
            [Large] = new StateViewTransformData { LocalScale = new Vector2(1.1f) },
        });
        return icon.WithStates(Small, Medium, Large);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        // A pack of another kind leaves the state as it was.
        if (Pack is ConsumablePack pack)
            _goldViewContainer.State = SizeOf(pack.Amount);

        return base.OnInitialize(token);
    }

    [Template(Template)]
    private static Node BuildGold()
    {
        var icon = Kit.Icon((Sprite?)null, 140);
        var amount = Kit.Caption(size: 60).Sized(190, 72).At(Anchor.LowerCenter);
        var root = Kit.Group(Kit.Group(icon).At(0, 20), amount).Sized(190, 180);
        return root.Add(new GoldRewardView { _image = icon, _label = amount, _goldViewContainer = WithSizes(icon) });
    }
}
