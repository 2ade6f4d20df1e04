using Game.Gallery;
using Game.Meta;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>Shows the difference between what the player has seen of the gallery and what is saved.</summary>
internal sealed class BoardController(BoardViewContext context, GalleryProgressionManager progression, EventDispatcher dispatcher)
    : IMetaProgressPresentation
{
    public bool ProgressUpdateActive => false;

    private bool UsesIncentStars => !context.IsCustomMode && progression.IsIncentStarsEnabled;

    private bool UsesMetaStars => !context.IsCustomMode && progression.IsMetaStarProgressionEnabled;

    public bool HasProgressChanged() => context.ProgressionRecord.Pages.Exists(page => page.IsUpdated(UsesIncentStars, UsesMetaStars));

    public Task UpdateProgression()
    {
        context.ProgressionRecord.SyncVisualProgress(UsesIncentStars, UsesMetaStars);
        dispatcher.Dispatch(new MetaGalleryEvent(MetaGalleryEvent.UPDATED));
        return Task.CompletedTask;
    }
}
