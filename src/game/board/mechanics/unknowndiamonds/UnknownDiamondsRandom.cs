/*
 * Gives the schedule and the cell picker repeatable draws from a seed and an index; a copy of the
 * struct repeats the same sequence.
 */
namespace Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds;

/// <summary>A 32-bit xorshift generator. Levels depend on its exact sequence.</summary>
internal struct UnknownDiamondsRandom
{
    private uint _state;

    public UnknownDiamondsRandom(int seed, int index)
    {
        var state = unchecked((uint)seed ^ ((uint)index * 0x9E3779B9) ^ 0x85EBCA6B);
        // Xorshift never leaves zero, so a zero state would make every draw 0.
        _state = Math.Max(state, 1);
    }

    public int Next(int count)
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)(_state % (uint)count);
    }

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Next(i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
