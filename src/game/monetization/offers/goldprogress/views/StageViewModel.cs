namespace Game.Offers;

/// <summary>The member names are the state names of a stage's view.</summary>
internal enum StageState
{
    NotReached,
    Available,
    Claimed,
}

/// <summary>One stage as the window shows it: by the score that the player has seen, not the one that he has.</summary>
internal sealed class StageViewModel(GoldProgressOfferModel offer, int index)
{
    public int Index => index;

    public GoldProgressOfferStageConfig StageConfig => offer.Stages[index];

    public bool IsLocked { get; set; } = offer.IsLocked;

    public int GetScore() => offer.VisualScore;

    public StageState GetState() =>
        GetScore() < StageConfig.Points ? StageState.NotReached : offer.IsClaimed(index) ? StageState.Claimed : StageState.Available;

    public void Claim(TransactionContext context) => offer.ClaimStage(index, context);
}
