namespace Gemlace.Engine;

/// <summary>The channels that the layers of one animator, or the tracks of one skeleton, share.</summary>
internal sealed class ChannelSet
{
    private readonly Dictionary<ClipProperty, Channel> _channels = [];

    /// <summary>Rises when a player lets go of a channel that another still drives, which must then show its value again.</summary>
    public int Handovers { get; set; }

    public Channel this[ClipProperty property] =>
        _channels.TryGetValue(property, out var channel) ? channel : _channels[property] = new Channel(property);
}
