/*
 * Each cheat copies the current score into the last shown one, leaving that screen no gain to
 * animate.
 */
namespace Game.Battlepass.Global;

internal sealed partial class BattlepassGlobalModel
{
    protected override IEnumerable<CheatItem> BuildCheats() =>
    [
        new CheatItem.GroupV(
            new CheatItem.Button("Skip main screen animations", () => Data.VisualScore = GetScore()),
            new CheatItem.Button("Skip widget animations", () => Data.WidgetVisualScore = GetScore())),
    ];
}
