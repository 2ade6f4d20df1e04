/*
 * Holds the settings of a timed reward area, which its model reads through this config. JSON fills
 * the marked private fields; code changes them through the Set methods.
 */
using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>A framed rectangle that pays a reward when it is finished in time.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class SelectedAreaMechanicConfig : SizedMechanicConfigBase
{
    /// <summary>
    /// Under OptIn a field is saved only if it is marked, and a value missing from the JSON keeps
    /// its default here.
    /// </summary>
    [JsonProperty("Duration")] private int _duration = 120;
    [JsonProperty("TimerBottom")] private bool _isTimerBottom = true;
    [JsonProperty("Reward")] private SelectedAreaReward _reward;

    public SelectedAreaMechanicConfig(Vector2Int position) : base(position) => SetSize(new Vector2Int(4, 4));

    /// <summary>In seconds.</summary>
    public int Duration => _duration;

    public bool IsTimerBottom => _isTimerBottom;

    public SelectedAreaReward Reward => _reward;

    public override MechanicType MechanicType => MechanicType.SelectedArea;

    public override Type ModelType => typeof(SelectedAreaMechanicModel);

    /// <summary>
    /// The model reads Duration from here each time, so a change also moves the upper limit when
    /// its time left is restored.
    /// </summary>
    public void SetDuration(int duration) => _duration = duration;

    public void SetTimerPosition(bool isTimerBottom) => _isTimerBottom = isTimerBottom;

    public void SetReward(SelectedAreaReward reward) => _reward = reward;
}
