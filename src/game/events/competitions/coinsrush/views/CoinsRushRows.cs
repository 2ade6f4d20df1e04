using System.Globalization;
using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>What the race's rows share: a medal by place, and a bar of the racer's coins against the finish.</summary>
internal static class CoinsRushRows
{
    public const string Plain = "0";

    /// <summary>What the player's own row says in place of its nickname, unless its template says otherwise.</summary>
    public const string You = "coinrush.info.you";

    public static readonly string[] States = ["0", "1", "2", "3"];

    /// <summary>The warm card of a racer who stands on a prize place.</summary>
    private static readonly Tone PrizeBand = new(Color.Hex(0xfff4cc), Color.Hex(0xffdc8f), Color.Hex(0xd9a441));

    public static void RefreshState(StateViewContainer? container, LeaderboardCoinsRushProgressBarView? bar, LeaderboardUser user, CoinsRushTournamentModel? race, float duration)
    {
        if (container is not null)
        {
            var state = user.Place.ToString(CultureInfo.InvariantCulture);
            container.State = container.States.Contains(state) ? state : Plain;
        }

        if (bar is null || race is null)
            return;
        // A row's first showing sets its bar at once, capped at the finish; the refresh that follows, as after every
        // change, writes the racer's whole score, which may lie past it.
        if (duration <= 0)
            bar.Initialize(user, race, CancellationToken.None).Forget();
        bar.Refresh(user.Score, CancellationToken.None).Forget();
    }

    /// <summary>The nickname a row shows: the player's own shows the text of <paramref name="replaceKey"/> instead, where there is one.</summary>
    public static string? Nickname(LeaderboardUser user, string? nickname, string? replaceKey, ILocalizationManager? localization) =>
        replaceKey is not null && user.IsPlayer ? localization?.Localize(replaceKey) ?? "" : nickname;

    /// <summary>Adds a bar under the nickname and a medal over the place; a row on a prize place is lit.</summary>
    public static (StateViewContainer States, LeaderboardCoinsRushProgressBarView Bar) Decorate(LeaderboardRow row, Tone tone)
    {
        if (tone != Tone.Gold)
            row.Root.Add(new StateViewTone { Default = tone, ["1"] = PrizeBand, ["2"] = PrizeBand, ["3"] = PrizeBand });
        // The bar stands under the nickname, however narrow the row: a slim fill, since its count is the score column's.
        var (left, room) = row.NameColumn;
        var width = Math.Min(340, room - 20);
        var height = Math.Clamp(row.Root.Height * 0.18f, 22, 28);
        row.Nickname.Node.Stretch(0, 0, 0, height + 4);
        var bar = Kit.Bar(width, height, Tone.Gold, Palette.Sand).At(Anchor.LowerCenter, left + width / 2, 10).IgnoreLayout();
        // The racer's coins are counted in the row's score column, large: the bar under the name shows them against the
        // finish by its fill alone, and its caption stays unshown, so that the row does not say the same number twice.
        var caption = bar.AddCaption();
        caption.Node.SetActive(false);
        var view = bar.Node.Add(new LeaderboardCoinsRushProgressBarView { _progressBar = bar, _progressText = caption });
        var medal = Kit.Icon(Art.Get("leagues/art/medal-1"), 100).Named("Medal").At(Anchor.MiddleLeft, 80, 0).IgnoreLayout();
        medal.Node.Add(new StateViewImage { Default = Art.Get("leagues/art/medal-1"), ["2"] = Art.Get("leagues/art/medal-2"), ["3"] = Art.Get("leagues/art/medal-3") });
        medal.ShownIn("1", "2", "3");
        row.Place.ShownIn(Plain);
        row.Root.With(medal.Node, bar.Node);
        return (row.Root.WithStates(States), view);
    }
}
