using Newtonsoft.Json;

namespace Core.Consent;

internal enum ConsentState
{
    Unknown,
    AcceptanceRequired,
    DoesNotApply,
    Accepted,
}

[JsonPolymorph]
internal sealed class GDPRProfile : ProfileRecord
{
    [JsonProperty("State", DefaultValueHandling = DefaultValueHandling.Include)]
    private ConsentState _state = ConsentState.AcceptanceRequired;

    /// <summary>Once accepted it stays so: a withdrawal is the SDK's to keep.</summary>
    public ConsentState State
    {
        get => _state;
        set
        {
            if (_state != ConsentState.Accepted)
                Set(ref _state, value);
        }
    }
}
