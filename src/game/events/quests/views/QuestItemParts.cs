namespace Game.Quests;

/// <summary>The nodes of a quest row's template, which its view takes over.</summary>
internal sealed record QuestItemParts(
    Node Row,
    Image Icon,
    LocalizationModule Name,
    Label ProgressText,
    ProgressBar ProgressBar,
    StateViewContainer States,
    Label RewardText,
    Node FlySource,
    Animator CheckAnimator);
