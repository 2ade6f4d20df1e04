/*
 * Holds the player's chosen nickname, avatar and frame as JSON properties, with each setter
 * passing through Set.
 */
using Newtonsoft.Json;

namespace Game.Players;

[JsonPolymorph]
internal sealed class PlayerProfile : ProfileRecord
{
    [JsonProperty] public string? Nickname { get; set => Set(ref field, value); }

    [JsonProperty] public ItemReference? Avatar { get; set => Set(ref field, value); }

    [JsonProperty] public ItemReference? Frame { get; set => Set(ref field, value); }
}
