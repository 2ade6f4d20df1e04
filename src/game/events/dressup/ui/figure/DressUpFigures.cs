/*
 * Keeps one fixed record of art for each event, from which the hub rows are built. The order of
 * the items matters twice: later ones are drawn over earlier ones, and ShowInvitation takes every
 * other entry, so the two pieces of a type must stay side by side, with the one to show off first.
 */
namespace Game.DressUp;

/// <summary>The figures of the shipped events.</summary>
internal static class DressUpFigures
{
    public static DressUpFigure SummerStroll { get; } = new(
        "dressup/art/summer",
        Tone.Pink,
        [(1, -330, 470), (2, 330, 200), (3, -330, -60), (4, 330, -420), (5, 330, 470)],
        [(1, "straw-hat"), (2, "sun-cap"), (3, "striped-tee"), (4, "flower-blouse"), (5, "ruffle-skirt"), (6, "denim-shorts"),
         (7, "sandals"), (8, "sneakers"), (9, "beach-tote"), (10, "heart-purse")]);

    public static DressUpFigure RoyalBall { get; } = new(
        "dressup/art/royal",
        Tone.Plum,
        [(1, -330, 480), (2, 330, 120), (3, -330, -20), (4, 330, -420)],
        [(1, "tiara"), (2, "crown"), (3, "rose-gown"), (4, "star-gown"), (5, "silk-gloves"), (6, "lace-gloves"),
         (7, "glass-slippers"), (8, "gold-slippers")]);

    /// <summary>
    /// The invitation takes places 0, 2, 4 and 6 of the items, which here are 1, 5, 3 and 7.
    /// </summary>
    public static DressUpFigure CosyWinter { get; } = new(
        "dressup/art/winter",
        Tone.Neutral,
        [(1, -330, 470), (2, 330, 360), (3, -330, 0), (4, 330, -420)],
        // Drawn in this order: a scarf is wound over the coat.
        [(1, "bobble-hat"), (2, "ear-muffs"), (5, "puffer-coat"), (6, "wool-coat"), (3, "knit-scarf"), (4, "plaid-scarf"),
         (7, "snow-boots"), (8, "fur-boots")]);
}
