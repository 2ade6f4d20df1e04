using Core.Animation;
using Core.Fly;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>
/// On a bonus level a finished colour turns into coins that fly to the counter. This is only a show: the win pays the reward.
/// </summary>
internal sealed class BonusLevelColorFillAction : IAction<Void, Void>
{
    private const string FlightName = "BonusLevelReward";

    private readonly BoardModel _model;
    private readonly BoardView? _view;
    private readonly int _segmentIndex;

    public BonusLevelColorFillAction(BoardModel boardModel, BoardView? boardView, int segmentIndex)
    {
        _model = boardModel;
        _view = boardView;
        _segmentIndex = segmentIndex;
        if (boardView is not null)
            DiContext.Inject(this);
    }

    [Inject] private GemlaceAudioManager AudioManager { get; set; } = null!;

    [Inject] private ViewConfig ViewConfig { get; set; } = null!;

    [Inject] private IFlySystem FlySystem { get; set; } = null!;

    [Inject(Optional = true)] private IHapticManager? HapticManager { get; set; }

    [Inject] private IUIManager UIManager { get; set; } = null!;

    [Inject] private ItemConfig ItemConfig { get; set; } = null!;

    [Inject(Id = "CameraUI")] private Camera CameraUI { get; set; } = null!;

    [Inject(Id = "CameraGameplay")] private Camera CameraGameplay { get; set; } = null!;

    [Inject] private GameplayManager GameplayManager { get; set; } = null!;

    [Inject] private MatchRewardConfigCatalog MatchRewardConfigCatalog { get; set; } = null!;

    [Inject] private RequirementChecker Checker { get; set; } = null!;

    public async Task<Result<Void>> Do(Result<Void> input, CancellationToken cancellationToken)
    {
        foreach (var (color, cells) in _model.GetSegmentColors(_segmentIndex))
        {
            var filled = _model.ColorFilled[_segmentIndex];
            if (!_model.IsNewlyFilled(_segmentIndex, color, cells))
                continue;

            if (_view is null)
            {
                filled[color] = true;
                continue;
            }

            var positions = cells.ConvertAll(cell => cell.Position);
            var blocks = _view.GetBlocks(positions);
            if (blocks.Exists(IsMoving))
                await Wait.While(() => blocks.Exists(IsMoving), cancellationToken);

            // A later move's chain may have converted the colour during the wait.
            if (!_model.IsNewlyFilled(_segmentIndex, color, cells))
                continue;

            filled[color] = true;
            await Convert(_view.GetBlocks(positions), cancellationToken);
        }

        return new Void();
    }

    /// <summary>How many colours the player has to finish, counting a colour once for each segment.</summary>
    public int GetRewardColorCount() => _model.Segments.Sum(segment => RewardColorsOf(segment).Count());

    /// <summary>
    /// A resumed run's counter shows again the share of the colours finished before the break, as it did then: the
    /// counter otherwise fell back by what the player had watched fly into it, and the win then paid it all at once.
    /// </summary>
    public void ShowPaidSoFar()
    {
        var finished = _model.Segments.Select((segment, index) => (segment, index))
            .Sum(pair => _model.ColorFilled.TryGetValue(pair.index, out var filled)
                ? RewardColorsOf(pair.segment).Count(color => filled.GetValueOrDefault(color))
                : 0);
        if (finished > 0 && AnchorManager.TryGetAnchor(ItemConfig.Hard.AssetId, out var anchor) && PerColorShare() is > 0 and var share)
            anchor.GetInParent<IVisualCounter>()?.AddVisualCount(share * finished, true);
    }

    // The colours of a segment that the level file leaves to be finished.
    private IEnumerable<BlockType> RewardColorsOf(HashSet<Vector2Int> segment) => _model.Config.Layout
        .Where(item => segment.Contains(item.Position) && item.Color != BlockType.None && item.Color != item.BlockType)
        .Select(item => item.Color)
        .Distinct();

    private static bool IsMoving(BlockView block) => block.IsAlive() && block.IsMovementActive;

    private Task Convert(List<BlockView> blocks, CancellationToken token)
    {
        AudioManager.Play(SoundType.BonusLevelConvert);
        if (!AnchorManager.TryGetAnchor(ItemConfig.Hard.AssetId, out var anchor))
            return Task.CompletedTask;

        return blocks.Select((block, index) => LaunchProjectile(block, anchor, index, index == blocks.Count - 1, token)).WhenAll();
    }

    private async Task LaunchProjectile(BlockView block, Node anchor, int index, bool updateCounter, CancellationToken token)
    {
        if (UIManager.GetCanvasTransform(UILayer.Gameplay) is not { } canvas)
            return;

        var origin = block.Node.Position;
        var delay = ViewConfig.BonusLevelProjectileDelay * index;
        if (delay > 0)
            await Wait.Seconds(delay, token);

        var pool = GameObjectsPool.Instance;
        var projectile = pool.Get(ViewConfig.BonusLevelProjectile!.As<BonusLevelProjectile>(), canvas);
        try
        {
            projectile.Node.Position = WorldToUIPosition(origin);
            await projectile.AnimateAppear(token);
            await FlySystem.Play(projectile.Node, new AnimationTargetTransform(anchor, true), FlightName, 0, token);
            if (updateCounter)
                UpdateHardCurrencyCounter(anchor);
            HapticManager?.Play(HapticType.LightImpact);
        }
        finally
        {
            pool.Release(projectile);
        }
    }

    private Vector2 WorldToUIPosition(Vector2 worldPosition) => CameraUI.ScreenToWorld(CameraGameplay.WorldToScreen(worldPosition));

    private void UpdateHardCurrencyCounter(Node anchor)
    {
        if (PerColorShare() is > 0 and var share)
            anchor.GetInParent<IVisualCounter>()?.AddVisualCount(share, true);
    }

    // The level's bonus reward spread over the colours it leaves to be finished.
    private float PerColorShare()
    {
        var reward = MatchRewardConfigCatalog.Select(Checker)
            .GetRewardForWin(GameplayManager.LevelInfo.Difficulty, CoreRewardCategory.Bonus, false);
        var colorCount = GetRewardColorCount();
        return colorCount > 0 && reward.TryGet<ConsumablePack>(ItemConfig.Hard, out var coins) && coins.Amount > 0
            ? (float)coins.Amount / colorCount
            : 0;
    }
}
