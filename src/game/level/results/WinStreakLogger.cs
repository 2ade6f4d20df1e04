namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Counts the wins since the last loss.</summary>
internal sealed class WinStreakLogger
{
    public int Wins { get; private set; }

    public void Clear() => Wins = 0;

    [EventHandler(ProgressionEvent.PUBLISH)]
    private void OnLevel(ProgressionEvent result) => Wins = result.WinStreak < 1 ? 0 : Wins + 1;
}
