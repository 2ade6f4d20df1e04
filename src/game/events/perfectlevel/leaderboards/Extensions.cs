namespace Game.PerfectLevel.Leaderboards;

internal static class Extensions
{
    /// <summary>A draw from the range, both ends included, from a seeded generator so that it repeats.</summary>
    public static int Random(this RangeInt range, Random random) => random.Next(range.From, range.To + 1);
}
