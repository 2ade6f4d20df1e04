using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>A global row's medal for the first three places; other places show their number alone.</summary>
internal static class GlobalRowLook
{
    public static StateViewContainer Decorate(LeaderboardRow row)
    {
        var medal = Kit.Icon(Art.Get("leagues/art/medal-1"), 110).Named("Medal").At(Anchor.MiddleLeft, 85, 0).IgnoreLayout();
        medal.Node.Add(new StateViewImage { Default = Art.Get("leagues/art/medal-1"), ["2"] = Art.Get("leagues/art/medal-2"), ["3"] = Art.Get("leagues/art/medal-3") });
        medal.ShownIn("1", "2", "3");
        row.Place.ShownIn(GlobalPlaces.Plain);
        row.Root.With(medal.Node);
        return row.Root.WithStates(GlobalPlaces.States);
    }
}
