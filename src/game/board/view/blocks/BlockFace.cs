namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// Shows a diamond as a stone, a stone in a white rim or a tile. They share a node, so they switch one by one. On the
/// board a stone leaves a wide ring of its cell showing; on the shelf it fills more of its slot.
/// </summary>
internal sealed class BlockFace : StateView
{
    internal required SpriteRenderer _stone;
    internal required SpriteRenderer _rim;
    internal required SpriteRenderer _tile;
    internal required Sprite _restingStone;
    internal required Sprite _heldStone;
    internal required Sprite _shelfStone;

    private string? _state;

    public bool Covered
    {
        get;
        set
        {
            field = value;
            Invalidate(_state);
        }
    }

    /// <summary>Whether a raised diamond is in the player's hand, which its rim shows, or only lifted by a wave of the board.</summary>
    public bool Held
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Invalidate(_state);
        }
    }

    /// <summary>Whether the diamond lies on the shelf or flies to it, rather than on the board.</summary>
    public bool Shelved
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Invalidate(_state);
        }
    }

    /// <summary>Draws the stone for where the diamond lies now, as after a hidden one is revealed.</summary>
    public void Refresh() => Invalidate(_state);

    public override void Invalidate(string? state)
    {
        _state = state;
        _stone.Enabled = !Covered && state != IBoardItemView.COLLAPSED;
        _rim.Enabled = !Covered && Held && state == IBoardItemView.SELECTED;
        // A diamond drawn as something else, such as an unknown one, keeps its own drawing.
        if (_stone.Sprite == _restingStone || _stone.Sprite == _heldStone || _stone.Sprite == _shelfStone)
            _stone.Sprite = _rim.Enabled ? _heldStone : Shelved ? _shelfStone : _restingStone;
        _tile.Enabled = !Covered && state == IBoardItemView.COLLAPSED;
    }
}
