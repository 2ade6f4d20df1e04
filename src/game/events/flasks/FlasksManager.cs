using System.Diagnostics.CodeAnalysis;
using Game.CoreKernel.Gemlace.UI;
using Game.MailBox;
using Game.Tutorials;

namespace Game.Flasks;

/// <summary>
/// The Flasks campaigns that run now. It pays their currency for won levels, answers the mail box for them and gives
/// the developer build its cheats for the first started one. While a campaign pays potions before it opens, the win
/// screen says what they are for.
/// </summary>
internal sealed partial class FlasksManager(EventDispatcher dispatcher, IProfileManager profileManager)
    : ICheatProvider, ILevelRewardProvider, INewsMessageHandler, IWinRewardNoteProvider
{
    private static readonly RunLocal<bool> CheatsView = new();

    private readonly List<LoadableFlasksModel> _models = [];

    /// <summary>Whether the views draw their developer overlays: each flask's id and each place's target.</summary>
    public static bool CheatsViewEnabled
    {
        get => CheatsView.Value;
        set => CheatsView.Value = value;
    }

    public IReadOnlyList<LoadableFlasksModel> Models => _models;

    public bool HasActiveEvent => _models.Any(model => model.Started);

    /// <summary>
    /// Read from the saved tutorials, since the tutorial service lives with a scene and this manager outlives them. No
    /// shipped introduction counts as not done.
    /// </summary>
    public bool IsTutorialCompleted =>
        Assets.All<TutorialScriptDescriptor>().FirstOrDefault(descriptor => descriptor.Config is FlasksTutorialConfig) is { } introduction
        && profileManager.Get<TutorialProfile>().IsCompleted(introduction.Reference);

    public int Priority => 100;

    public void Register(LoadableFlasksModel model) => _models.Add(model);

    public void Unregister(LoadableFlasksModel model) => _models.Remove(model);

    public bool IsRegistered(LoadableFlasksModel model) => _models.Contains(model);

    public bool TryGetReward(
        ILevelInfo levelInfo, IProgressOperationManager progressOperationManager, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        reward = null;
        if (levelInfo.LevelGroup == LevelGroup.PerfectLevel)
            return false;

        var entries = new List<RewardEntry>();
        foreach (var model in _models)
        {
            if (model.TryGetReward(levelInfo, progressOperationManager, completionsCounter, out var each))
                entries.AddRange(each.Entries);
        }

        if (entries.Count == 0)
            return false;

        reward = new Reward(entries);
        return true;
    }

    public LocalizationText? NoteFor(IEnumerable<RewardEntry> rewards)
    {
        var waiting = _models.FirstOrDefault(model => !model.Started && !model.IsCompleted && rewards.Any(entry => entry.Pack.Reference == model.CurrencyReference));
        if (waiting is null)
            return null;

        // Once the event is open its own start window says what the potions are for.
        return waiting.ValueToUnlock switch
        {
            > 1 and var wins => new LocalizationText("magicflasks.potion.first", wins),
            1 => new LocalizationText("magicflasks.potion.first.one"),
            _ => null,
        };
    }

    public bool CanShow(string eventId) => _models.Any(model => model.ID == eventId && model.Unlocked && !model.IsCompleted);

    public IUILifecycle? Show(string eventId)
    {
        _models.Find(model => model.ID == eventId)?.Click();
        return null;
    }
}
