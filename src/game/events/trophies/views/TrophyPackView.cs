namespace Game.Trophies;

/// <summary>A trophy among a reward's packs: the trophy on a little plinth, with a glow.</summary>
internal sealed partial class TrophyPackView : PackView
{
    public const string TrophyAddress = "trophies/TrophyPackView";

    [Template(TrophyAddress)]
    private static Node Build()
    {
        var view = Kit.Pack(new TrophyPackView(), 190);
        var glow = Kit.Glow(230).Named("Glow");
        view.Node.With(glow.Node);
        glow.Node.SiblingIndex = 0;
        return view.Node;
    }
}
