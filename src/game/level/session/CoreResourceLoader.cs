/*
 * Resolves the entered parameters to board data and level info, then stores both in the core
 * context. Editor parameters carry their level as JSON, while others are looked up in their
 * progression and loaded as an asset. The asset handle and level info stay in fields until
 * UnloadResources, which releases the one and forgets both.
 */
namespace Game.CoreKernel.Gemlace;

/// <summary>Loads the level that the core state was entered for, and leaves it in the state's context.</summary>
internal sealed class CoreResourceLoader(
    [Inject(Id = GameParams.GlobalProgressionId)] IProgressOperationManager globalProgression) : ICoreStateResourceLoader
{
    private AssetHandle<LevelConfig>? _loadedAsset;
    private ILevelInfo? _levelInfo;

    public async Task LoadResources(IGameStateContext context)
    {
        // Other kinds of context are left untouched, with nothing loaded.
        if (context is not CoreStateContext core)
            return;

        var gameParams = core.Params.GameParams.IsEmpty ? FirstLevel() : core.Params.GameParams;
        var level = await LoadLevelConfig(gameParams);
        // _levelInfo is a side result of LoadLevelConfig, so it must be read after that call. A
        // null level is passed on as it is.
        core.SetData(new CoreContextData(gameParams, level, _levelInfo, gameParams.SaveLevelProgress));
    }

    /// <summary>Null for a level that the progression does not know, and for editor JSON without a board.</summary>
    public async Task<ILevelData?> LoadLevelConfig(GameParams gameParams)
    {
        if (gameParams is EditorGameParams editorParams)
            return ReadEditorLevel(editorParams);

        if (!gameParams.ProgressionManager.TryGetLevel(gameParams.LevelId, out var level))
            return null;

        _levelInfo = level;
        // The handle is stored before it is awaited, so UnloadResources can release it even during
        // the load.
        _loadedAsset = Assets.LoadAsync<LevelConfig>(level.Level);
        return (await _loadedAsset).Data;
    }

    public void UnloadResources()
    {
        // Editor levels hold no handle, and clearing it keeps a second call from releasing it
        // twice.
        _loadedAsset?.Release();
        _loadedAsset = null;
        _levelInfo = null;
    }

    /// <summary>What is played when the parameters name no level.</summary>
    private GameParams FirstLevel() => new(globalProgression, levelId: 1, saveLevelProgress: false, GameParams.AdminSource);

    private ILevelData? ReadEditorLevel(EditorGameParams parameters)
    {
        var asset = new LevelConfig();
        Json.PopulateObject(parameters.LevelContent, asset);
        // An id inside the JSON wins over the one in the parameters.
        var levelId = string.IsNullOrEmpty(asset.Id) ? parameters.LevelID : asset.Id;
        // Two shapes are accepted: a level configuration with its board under Data, or, when Data
        // stays null, the same text read again as a bare board.
        if ((asset.Data ?? Json.Deserialize<BoardConfig>(parameters.LevelContent)) is not { } board)
        {
            Log.Error($"[CoreResourceLoader] Failed to deserialize editor level {parameters.GroupID}/{levelId}");
            return null;
        }

        _levelInfo = new EditorPictureLevelInfo(parameters.GroupID, levelId);
        return board;
    }

    /// <summary>
    /// Gives an editor level the info a progression would supply, with fixed values; only the ids
    /// and the icon vary.
    /// </summary>
    internal sealed class EditorPictureLevelInfo(string? groupId, string? levelId) : IPictureLevelInfo
    {
        private const string Unnamed = "Editor";

        public LevelGroup LevelGroup => LevelGroup.Editor;

        public Difficulty Difficulty => Difficulty.Easy;

        public int Index => 0;

        public string Id => string.IsNullOrEmpty(levelId) ? Unnamed : levelId;

        public string GroupId => string.IsNullOrEmpty(groupId) ? Unnamed : groupId;

        public LevelConfigReference Level { get; } = new("");

        public bool Premium => false;

        public bool Segmented => false;

        public SpriteReference? IconReference { get; set; }

        public BoardSize BoardSize => BoardSize.M;

        public void SetIcon(SpriteReference? icon) => IconReference = icon;
    }
}
