namespace Game.CoreKernel.Gemlace.UI;

/// <summary>
/// A feature that pays a reward on a win before it opens: the win screen lets it say under the rewards what that
/// reward is for, so that a new icon in the row does not go unexplained.
/// </summary>
internal interface IWinRewardNoteProvider
{
    /// <summary>A word about one of these rewards, or none.</summary>
    LocalizationText? NoteFor(IEnumerable<RewardEntry> rewards);
}
