namespace Game.Meta;

/// <summary>Lets features hold their pop-ups back while the gallery shows what the player has achieved.</summary>
internal interface IMetaProgressPresentation
{
    bool ProgressUpdateActive { get; }
}
