/*
 * Builds the panel of a week and hands its parts to the required fields of ChainView, which fills
 * them in when it is initialized. The title, the leaving notice, the strip and the levels stand in
 * one column.
 */
using Game.Tutorials;

namespace Game.DailyPicture;

internal sealed partial class ChainView
{
    public const string Address = "daily/ChainView";

    [Template(Address)]
    private static Node Build()
    {
        var title = Kit.Amount(size: 100).FixedSize(1200, 130);
        var timer = Kit.Timer();
        // Bound to the Completed state, so the countdown appears only for a week that is kept on
        // show.
        var leaving = Kit.Row(30, Kit.Body("dailylevels.leaving", 56), timer).ShownIn(Completed);
        var strip = Kit.Strip(1220, 160, 22).LitAs("daily_progress");
        var levels = Kit.Column(36);

        var root = Kit.Panel(1340, 0).Node.With(title, leaving, strip, levels)
            .AsColumn(24, padding: new Padding(50, 40, 50, 60))
            .FitContent();
        // The view is made last, because its states are declared on the finished root;
        // OnInitialize switches between the same two names.
        return root.Add(new ChainView
        {
            _title = title.Localized(),
            _progressListView = strip.AsList(LevelIcon.Address),
            _levelsListView = levels.Add(new DailyLevelsListView
            {
                _element = new PrefabReference(DailyLevelView.Address),
                _premiumReference = new PrefabReference(DailyLevelView.PremiumAddress),
            }),
            _status = root.WithStates(Active, Completed),
            _timer = timer,
        });
    }
}
