using Game.Meta;

namespace Game.Jewel;

/// <summary>Starts the current level from the jewel list, for free.</summary>
internal sealed class JewelMetaManager(
    JewelProgressionManager progression,
    JewelLevelLauncher launcher,
    [Inject(Id = GameParams.GlobalProgressionId)] IProgressOperationManager progressOperationManager) : IMetaManager
{
    private bool _isLaunching;

    public Task Initialize() => Task.CompletedTask;

    /// <summary>Any level but the current one is ignored.</summary>
    public async Task PlayLevel(int index)
    {
        if (_isLaunching || !progression.CanPlay(index))
            return;

        _isLaunching = true;
        try
        {
            await launcher.EnterCore(progressOperationManager, saveLevelProgress: true, "free", resume: true);
        }
        finally
        {
            _isLaunching = false;
        }
    }

    public void Dispose() { }
}
