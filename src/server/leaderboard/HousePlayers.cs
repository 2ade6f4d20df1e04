using System.Globalization;
using System.Text;

namespace Gemlace.Server;

/// <summary>
/// The players of the house who fill a tournament's global board. They are drawn from the tournament's id alone, so
/// every read draws the same ones, and they climb in sittings through the run's main phase (<see cref="ScoreAt"/>).
/// </summary>
public static class HousePlayers
{
    public const int Count = 200;

    private static readonly string[] Nicknames =
    [
        "Amberlynn", "Basalt", "Celestine", "Dewdrop", "Emberly", "Fennel", "Glimmer", "Hazel", "Indigo", "Juniper",
        "Kestrel", "Lumen", "Marigold", "Nimbus", "Obsidian", "Peridot", "Quartz", "Rosalind", "Saffron", "Tansy",
        "Umber", "Vesper", "Willow", "Xanthe", "Yarrow", "Zircon", "Aurora", "Bramble", "Cinder", "Dahlia",
    ];

    // The avatars and frames the game ships, by their item ids.
    private static readonly string[] Avatars =
    [
        "7d0da7fa88d54a1aad57d018c4b5ce78", "ae9b725d44eb42d191f67a7f5f3629a0", "bb8f66f9704d41abb8c9eaa1c1947a79",
        "c38233dcbbcd459fa554809dff75faf6", "eb8644ffacbb4b9e8939c3cca7c82949", "e779b1b5cdff4413b17dbcd728bb3c0d",
    ];

    private static readonly string[] Frames = ["f1c7573c9b6443319379de3ec9878d69", "0fd9ba9b48a34b4a9b931cadf397c153"];

    public static IEnumerable<(string Id, LeaderboardUser User, int Final)> Of(string tournament)
    {
        var random = new Random(Seed(tournament));
        HashSet<string> taken = [];
        for (var i = 0; i < Count; i++)
        {
            var id = "house_" + i.ToString(CultureInfo.InvariantCulture);
            var nickname = Distinct(Nickname(random), id, taken);
            var user = new LeaderboardUser(id, nickname, Avatars[random.Next(Avatars.Length)], Frames[random.Next(Frames.Length)]);

            // Few players score high: the square leans the scores towards the low end.
            var share = random.NextDouble();
            yield return (id, user, 20 + (int)(share * share * 1500));
        }
    }

    /// <summary>
    /// The players of the house seated in one leaderboard of a league, so that a player who joins late in the week meets
    /// rivals who have scored since it began. They are drawn from the group's id, and a higher league scores more: a
    /// full board of the house out-scores a full board of any lower league, whatever the two groups' ids.
    /// </summary>
    public static IEnumerable<(string Id, LeaderboardUser User, int Final)> OfGroup(string group, int league, int count)
    {
        var random = new Random(Seed(group));
        var scale = 1 + 0.45 * Math.Max(0, league - 1);
        var shares = Shares(group, Math.Max(count, LeaderboardService.HouseSeats));
        HashSet<string> taken = [];
        for (var i = 0; i < count; i++)
        {
            var id = "house_" + group[..Math.Min(8, group.Length)] + "_" + i.ToString(CultureInfo.InvariantCulture);
            var nickname = Distinct(Nickname(random), id, taken);
            var user = new LeaderboardUser(id, nickname, Avatars[random.Next(Avatars.Length)], Frames[random.Next(Frames.Length)]);

            // Most rivals of a league play a little, a few play a lot, as the game's own bots of the league do.
            var share = shares[i];
            yield return (id, user, (int)((40 + share * share * 1160) * scale));
        }
    }

    /// <summary>
    /// How far along the range of scores each seat of a board plays: one seat in each of <paramref name="seats"/> equal
    /// stretches, dealt to the seats in an order drawn from the group's id. Drawn freely, a board could come out so weak
    /// that it fell under a full board of the league below; dealt this way every full board sums to nearly the same.
    /// </summary>
    private static double[] Shares(string group, int seats)
    {
        var random = new Random(Seed(group + "/shares"));
        var stretches = Enumerable.Range(0, seats).ToArray();
        random.Shuffle(stretches);
        return Array.ConvertAll(stretches, stretch => (stretch + random.NextDouble()) / seats);
    }

    /// <summary>How many sittings a house player spreads its run over, and what share of each stretch one takes.</summary>
    public const int Sittings = 28;

    private const double SittingShare = 1.0 / 6;

    /// <summary>What one win brings in a league, so that every score a house player shows is one a player could earn.</summary>
    public const int WinPoints = 10;

    /// <summary>
    /// The score of a house player once <paramref name="share"/> of the run has gone: it plays in sittings, one in each
    /// stretch of the run at an hour of its own, and climbs a win at a time while it sits, so that a player who plays
    /// for an hour sees some rivals climb while most keep still. It reaches its final score when the run ends.
    /// </summary>
    public static int ScoreAt(string id, int final, double share)
    {
        if (share >= 1)
            return final / WinPoints * WinPoints;
        if (share <= 0)
            return 0;

        var stretch = share * Sittings;
        var done = Math.Floor(stretch);
        var start = new Random(Seed(id)).NextDouble() * (1 - SittingShare);
        var sitting = Math.Clamp((stretch - done - start) / SittingShare, 0, 1);
        var progress = (done + sitting) / Sittings;
        return (int)(final * progress) / WinPoints * WinPoints;
    }

    private static string Nickname(Random random) =>
        Nicknames[random.Next(Nicknames.Length)] + random.Next(10, 100).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The name, or where an earlier player of the same board has it, another one. The others come from their own
    /// draw, seeded by the player's id, so that the rest of the board (its avatars and scores) stays as it was drawn.
    /// </summary>
    private static string Distinct(string nickname, string id, HashSet<string> taken)
    {
        var other = new Random(Seed(id));
        while (!taken.Add(nickname))
            nickname = taken.Count < Nicknames.Length * 90 ? Nickname(other) : nickname + "a";
        return nickname;
    }

    /// <summary>FNV-1a, which unlike the framework's string hash stays the same from one process to the next.</summary>
    private static int Seed(string text)
    {
        var hash = 2166136261;
        foreach (var b in Encoding.UTF8.GetBytes(text))
            hash = (hash ^ b) * 16777619;
        return unchecked((int)hash);
    }
}
