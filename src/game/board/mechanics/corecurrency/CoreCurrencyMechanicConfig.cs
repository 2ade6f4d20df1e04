/*
 * Describes one collectable: its cell, an optional icon and the model type that runs it.
 */
using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>A live event's collectable, lying under the diamond of one cell.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class CoreCurrencyMechanicConfig(Sprite? icon, Vector2Int position) : MechanicConfigBase(position)
{
    /// <summary>
    /// A collectable read from JSON has no icon, so the view keeps its template's sprite.
    /// </summary>
    [JsonConstructor]
    public CoreCurrencyMechanicConfig(Vector2Int position) : this(null, position)
    {
    }

    public Sprite? Icon => icon;

    public override MechanicType MechanicType => MechanicType.CoreCurrency;

    public override Type ModelType => typeof(CoreCurrencyMechanicModel);
}
