using System.Globalization;

namespace Game.Leagues;

/// <summary>A league's badge, one drawing for each league, chosen by the league's number as a state.</summary>
internal static class LeagueBadge
{
    public const int Count = 5;

    public static readonly string[] States = [.. Enumerable.Range(1, Count).Select(league => league.ToString(CultureInfo.InvariantCulture))];

    public static Sprite Of(int league) => Art.Get($"leagues/art/league-{Math.Clamp(league, 1, Count)}");

    /// <summary>The badge's picture, and the states that pick it.</summary>
    public static (Image Icon, StateViewContainer States) Build(float size)
    {
        var icon = Kit.Icon(Of(1), size).Named("League badge");
        icon.Node.Add(new StateViewImage
        {
            Default = Of(1),
            ["2"] = Of(2),
            ["3"] = Of(3),
            ["4"] = Of(4),
            ["5"] = Of(5),
        });
        return (icon, icon.Node.WithStates(States));
    }
}
