/*
 * Draws one trophy from its TrophyItemModel and plays the arrival of new copies. OnInitialize runs
 * InitReward, which sets name, tooltip, sprite and stars and puts the animator in its held or
 * unheld state. Animate raises the model's count, runs InitReward again without touching that
 * state, and then triggers the arrival itself. Regular trophies show their copies as stars,
 * premium ones do not. The nodes and the clips behind the trigger names are built in the other
 * part of the class.
 */
using System.Globalization;

namespace Game.Trophies;

/// <summary>One trophy on its shelf: drawn held or not, with a star for each copy, and its arrival played.</summary>
internal sealed partial class TrophyItemView : ListViewComponent<TrophyItemModel>
{
    public const string INACTIVE = "Inactive", PREMIUM_INACTIVE = "PremiumInactive";
    public const string SHOW = "Show", PREMIUM_SHOW = "PremiumShow";
    public const string ACTIVE = "Active", PREMIUM_ACTIVE = "PremiumActive";

    private const float ArrivalPauseSeconds = 0.5f;

    internal required Image _icon;
    internal required Image _premiumIcon;
    internal required Image _premiumOutline;
    internal required LocalizationModule _trophyName;
    internal required Template _starTemplate;
    internal required Node _starRow;
    internal required Node _starContainer;
    internal required Label _starCounter;
    internal required Animator _animator;
    internal required Node _tooltip;
    /// <summary>
    /// The most stars drawn one by one: 5 copies give five stars, 6 give one star and the number 6.
    /// </summary>
    internal int _starCountLimit = 5;

    internal AudioReference? _arrivalSound;

    [Inject(Optional = true)] private IAudioManager? _audio;

    protected override async Task OnInitialize(CancellationToken token)
    {
        _animator.KeepStateOnDisable = true;
        await InitReward(updateState: true, token);
    }

    /// <summary>
    /// Pass false for updateState when an arrival clip is to follow, or the lit state would be
    /// triggered just before it.
    /// </summary>
    public async Task InitReward(bool updateState, CancellationToken cancellation)
    {
        _trophyName.UpdateKey(Model.LocalizationKey);
        _tooltip.SetActive(Model.Count == 0);
        // A trophy not yet won says which event pays it.
        _tooltip.Get<TooltipTextButton>()?.Text = Model.LocalizationKey + ".where";
        var item = await Model.Item.Load(cancellation);
        var sprite = item.Sprite;
        item.Release();

        _icon.Node.SetActive(!Model.IsPremium);
        _premiumIcon.Node.SetActive(Model.IsPremium);
        _premiumOutline.Node.SetActive(Model.IsPremium);
        // A premium trophy hides the star row and returns before DrawStars, so its star container
        // stays empty; Animate relies on that when it looks for a star.
        if (Model.IsPremium)
        {
            _starRow.SetActive(false);
            _premiumIcon.Sprite = _premiumOutline.Sprite = sprite;
            if (updateState)
                _animator.SetTrigger(Model.Count < 1 ? PREMIUM_INACTIVE : PREMIUM_ACTIVE);
            return;
        }

        DrawStars();
        _icon.Sprite = sprite;
        if (updateState)
            _animator.SetTrigger(Model.Count < 1 ? INACTIVE : ACTIVE);
    }

    /// <summary>Adds the copies that have just been won, and plays their arrival.</summary>
    public async Task Animate(int count, CancellationToken cancellation)
    {
        await Wait.Seconds(ArrivalPauseSeconds, cancellation);
        // Read before the count is raised, since afterwards a first copy could not be told from a
        // later one.
        var isNew = Model.Count == 0;
        Model.Count += count;
        await InitReward(updateState: false, cancellation);

        // A first win plays the whole card, even when two copies come at once. Later only the last
        // star pops: going from 2 to 3 it is the third, and from 5 to 6 the single star beside the
        // number. A further premium copy has no star, so only the sound plays.
        if (isNew)
            _animator.SetTrigger(Model.IsPremium ? PREMIUM_SHOW : SHOW);
        else if (_starContainer.Children.Count > 0)
            _starContainer.Children[^1].Get<Animator>()?.SetTrigger(SHOW);
        _audio?.PlaySound(_arrivalSound, cancellation);
        await Wait.Seconds(ArrivalPauseSeconds, cancellation);
    }

    private void DrawStars()
    {
        // The children are copied to a list first, because destroying stars may change the
        // collection being walked.
        foreach (var star in _starContainer.Children.ToList())
            star.Destroy();
        _starCounter.Node.SetActive(false);
        _starRow.SetActive(true);

        // A single copy shows no star, as the coloured picture already says it is held; stars
        // begin at two.
        if (Model.Count <= 1)
            _starRow.SetActive(false);
        else if (Model.Count > _starCountLimit)
        {
            AddStar();
            _starCounter.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Model.Count);
            _starCounter.Node.SetActive(true);
        }
        else
        {
            for (var i = 0; i < Model.Count; i++)
                AddStar();
        }
    }

    private void AddStar()
    {
        _starTemplate.Instantiate(_starContainer).SetActive(true);
    }
}
