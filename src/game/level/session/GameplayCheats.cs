using Game.CoreKernel.Gemlace.View;
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Emotions;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.Tricks;
using Game.Tutorials;

namespace Game.CoreKernel.Gemlace;

/// <summary>The developer's controls over the running level.</summary>
internal sealed class GameplayCheats(
    GameplayManager gameplay,
    WinLoseManager winLoseManager,
    TricksManager tricksManager,
    EventDispatcher dispatcher,
    TutorialManager tutorialManager,
    WindowManager windowManager,
    GameTimeManager timeManager,
    ViewConfig viewConfig,
    InGameEmotionManager emotionManager) : ICheatProvider
{
    public const string Header = "Gem Lace";

    public int Priority => -10;

    public IEnumerable<CheatList> Cheats => gameplay.BoardController is null ? [] : [new CheatList(Header, CollectCheats())];

    private BoardController Board => gameplay.BoardController;

    private IEnumerable<SelectedAreaMechanicModel> SelectedAreas => Board.Model.Mechanics.OfType<SelectedAreaMechanicModel>();

    private IEnumerable<CheatItem> CollectCheats()
    {
        yield return new CheatItem.GroupH(
            new CheatItem.Button("Win Level", MakeWin, CheatAction.Hide),
            new CheatItem.Button("Win Segment", MakeWinSegment, CheatAction.Hide));

        if (Board.IsMetaStarProgressionEnabled)
        {
            var moves = new CheatItem.IncrementInt(Board.Model.MoveCount, Board.CheatSetMoveCount, 1, 10);
            yield return new CheatItem.GroupV(moves) { Title = "Moves Count" };
        }

        yield return Switch("Hide UI", "Show UI", SetHudVisible);
        yield return Switch(
            "Hide Cheats", "Show Cheats", on => dispatcher.Dispatch(new CheatEvent(on ? CheatEvent.SHOW : CheatEvent.HIDE)));
        yield return Switch("Black Back", "Restore Back", gameplay.BoardView.SetBackgroundActive);

        if (!gameplay.IsPerfectLevel && GameTimeManager.ResolveTimeLimit(gameplay.LevelInfo) > 0)
            yield return new CheatItem.GroupH(new CheatItem.Button("Lose", MakeLose, CheatAction.Hide));

        if (tricksManager.GetConfiguredTricks().Any())
            yield return new CheatItem.GroupV(tricksManager.GetConfiguredTricks().Select(TrickSwitch)) { Title = "Available Tricks" };

        if (SelectedAreas.FirstOrDefault() is { } area)
        {
            yield return new CheatItem.GroupH(
                new CheatItem.Text("Selected Area Time Left:"),
                new CheatItem.IncrementInt((int)area.TimeLeft, SetSelectedAreaTime, 1, 5, 10));
        }

        yield return new CheatItem.GroupH(
            new CheatItem.Button("Rectangle", () => OverlayDrawerTest.On(gameplay.BoardView).DrawRectangle(), CheatAction.Hide),
            new CheatItem.Button("L Shape", () => OverlayDrawerTest.On(gameplay.BoardView).DrawLShape(), CheatAction.Hide),
            new CheatItem.Button("Ring", () => OverlayDrawerTest.On(gameplay.BoardView).DrawRing(), CheatAction.Hide)) { Title = "Border Drawer" };

        if (viewConfig.Emotions is { } emotions)
            yield return new CheatItem.GroupV(EmotionRows(emotions.Compositions)) { Title = "In-Game Emotions" };
    }

    private static CheatItem.GroupH Switch(string off, string on, Action<bool> set) =>
        new(new CheatItem.Button(off, () => set(false)), new CheatItem.Button(on, () => set(true)));

    private CheatItem TrickSwitch(TrickConfigData trick) => new CheatItem.Checkbox(
        string.IsNullOrEmpty(trick.AnalyticSourceName) ? trick.GetType().Name : trick.AnalyticSourceName,
        tricksManager.IsTrickAvailable(trick),
        isAvailable => tricksManager.CheatSetTrickAvailable(trick, isAvailable));

    /// <summary>The first half of the list runs down the left column.</summary>
    private IEnumerable<CheatItem> EmotionRows(List<EmotionComposition> emotions)
    {
        var rows = (emotions.Count + 1) / 2;
        return emotions.Index().GroupBy(entry => entry.Index % rows, Button).Select(row => new CheatItem.GroupH(row));

        CheatItem Button((int Index, EmotionComposition Item) entry) =>
            new CheatItem.Button(entry.Item.Id ?? "", () => PreviewEmotion(entry.Index).Forget(), CheatAction.Hide);
    }

    // The wait lets the cheat panel get out of the way.
    private async Task PreviewEmotion(int index)
    {
        await Wait.UnscaledSeconds(0.3, gameplay.BoardView.DestroyToken);
        if (Board.IsActive)
            emotionManager.Preview(index, new Vector2(Screen.Width, Screen.Height) / 2);
    }

    private void SetHudVisible(bool visible) => Scene.Find<CoreHUD>()?.CanvasGroup.Alpha = visible ? 1 : 0;

    // A player can only win once the level's tutorial and windows are out of the way, so the cheat puts them away first.
    // A level already won or lost keeps its result window: putting that away would leave the level by a door the
    // player never has, such as the gallery before it is open. A board not in play yet, as while its level opens, is
    // left alone: the forced win does nothing there, so nothing is put away for it either.
    private void MakeWin()
    {
        if (winLoseManager.IsResolvingLevel || !Board.IsActive)
            return;

        tutorialManager.SkipRunning();
        windowManager.HideAll();
        timeManager.CountOpenTimeAsPlayed();
        Board.ForceCompleteLevel().Forget();
    }

    private void MakeWinSegment() => Board.ForceCompleteSegment().Forget();

    private void MakeLose() => winLoseManager.Lose(LoseReason.OutOfTime, GameParams.AdminSource).Forget();

    private int SetSelectedAreaTime(int value)
    {
        var seconds = Math.Max(1, value);
        foreach (var area in SelectedAreas.Where(area => area.IsAlive))
            area.SetTimeLeft(seconds);
        return seconds;
    }
}
