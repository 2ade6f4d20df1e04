/*
 * Fills in the steps that the MiniGameModel base leaves to each game: its windows, its events, its
 * tracker and its closing action. OnInitialize registers the projectile config, OnBuild creates or
 * restores the field, and OnDisposed takes the projectile config out again. All asset choices come
 * from Config.Visual.
 */
using Core.Fly;
using Game.Score;

namespace Game.MiniGames.Digger;

/// <summary>
/// One running Digger event: the shell runs its life from the welcome window to the final one, and the partial halves
/// hold the dig itself and its cheats.
/// </summary>
internal sealed partial class DiggerModel(DiggerConfig config, DiggerRecord record, MiniGameParams diggerParams)
    : MiniGameModel<DiggerModel, DiggerConfig, DiggerRecord>(config, record, diggerParams)
{
    [Inject] private DiggerTracker _tracker = null!;
    [Inject] private ProjectileRepository _projectileRepository = null!;
    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private IProfileManager _profileManager = null!;

    protected override IMiniGameTracker<DiggerModel> Tracker => _tracker;

    protected override IMiniGameVisual Visual => Config.Visual;

    /// <summary>
    /// Paired with OnDisposed, which must unregister the same config object.
    /// </summary>
    protected override void OnInitialize() => _projectileRepository.Register(Config.ProjectileConfig);

    protected override void OnBuild() => InitializeField();

    protected override void OnDisposed() => _projectileRepository.Unregister(Config.ProjectileConfig);

    /// <summary>
    /// Visual references are nullable in the config, but each window needs its own: a missing one
    /// throws when that window is opened.
    /// </summary>
    protected override MiniGameIntroWindowModel OpenIntroWindow() => Open(new DiggerWelcomeWindowModel(this, Config.Visual.Welcome!.AssetId));

    protected override WindowModel OpenMainWindow(string source) => Open(new DiggerMainWindowModel(this, Config.Visual.Main!.AssetId, source));

    protected override IUILifecycle OpenInfoWindow() => Open(new DiggerInfoWindowModel(this, Config.Visual.Info!.AssetId));

    protected override QueueAction CreateResultAction() => new DiggerResultAction(this);

    protected override Event CreateEvent(string type) => new DiggerEvent(type, this);
}
