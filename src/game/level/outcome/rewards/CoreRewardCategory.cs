namespace Game.CoreKernel.CoreFeatures;

/// <summary>The kind of level, as far as its win reward goes.</summary>
internal enum CoreRewardCategory
{
    Regular,
    Premium,
    Segmented,
    Paid,
    Bonus,
}
