namespace Game.Tutorials;

internal abstract class CoreTutorialBaseConfig : TutorialScriptConfig
{
    /// <summary>The index of the level on which the tutorial runs.</summary>
    public int Level { get; init; }

    /// <summary>Holds one <see cref="LocalizationModule"/>.</summary>
    public Template HintTemplate { get => field ??= Assets.Get<Template>(BoardTutorialViews.HintAddress); init; }
}
