namespace Game.Cascades;

// The developer's jumps between stages; no stage reward is paid for a jump.
internal sealed partial class LoadableCascadesModel
{
    /// <summary>Puts the balance at the start of that stage, counted from 1; past the last, at the total.</summary>
    public int ForceStage(int stage)
    {
        var target = Stages.Take(Math.Clamp(stage - 1, 0, Stages.Count)).Sum(each => each.Points);
        SetBalance(target);
        return Math.Clamp(stage, 1, Stages.Count + 1);
    }

    /// <summary>Puts the balance that far into the current stage.</summary>
    public int ForceProgress(int progress)
    {
        var (index, offset) = GetStageIndexAndOffset(GetPlayerPoints());
        var clamped = Math.Clamp(progress, 0, Stages[index].Points);
        SetBalance(offset + clamped);
        return clamped;
    }

    private void SetBalance(int target)
    {
        ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(CurrencyReference, target - GetPlayerPoints()), TransactionSource.ADMIN));
        UpdateVisualScore();
        UpdateWidgetScore();
    }
}
