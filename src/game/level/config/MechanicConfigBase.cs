/*
 * Gives a mechanic entry its stored position and default layer, properties and hit test;
 * subclasses supply the mechanic and model types.
 */
using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>The base of every entry of a level's mechanics list.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class MechanicConfigBase(Vector2Int position) : IMechanicConfig
{
    /// <summary>
    /// Private, so it takes part in the JSON only through this attribute.
    /// </summary>
    [JsonProperty("Position")] private Vector2Int _position = position;

    public virtual Vector2Int Position => _position;

    public abstract MechanicType MechanicType { get; }

    public virtual MechanicLayer MechanicLayer => MechanicLayer.Default;

    public virtual MechanicProperty Properties => MechanicProperty.None;

    public abstract Type ModelType { get; }

    /// <summary>
    /// Reads the virtual Position, so overriding that moves the hit test too.
    /// </summary>
    public virtual bool Contains(Vector2Int position) => position == Position;
}
