using System.Numerics;

namespace Gemlace.Engine;

/// <summary>
/// Interleaved stereo samples at sixteen bits, packed without loss in blocks that each unpack alone: a rendered theme is
/// held for the whole run, and packed it takes a fifth of the memory. Each channel of a block is written as how far each
/// sample lies from what a smooth curve through the samples before it foretells, in a variable-length code whose short
/// words go to the small misses that smooth tones mostly have.
/// </summary>
internal sealed class PackedSamples
{
    /// <summary>Frames (a sample for each channel) in every block but the last.</summary>
    public const int BlockFrames = 2048;

    private const int Orders = 5;
    private const int WarmUpBits = 17;
    private const int LongestUnary = 24;
    private const int EscapedBits = 23;
    private const int LargestParameter = 18;

    private readonly byte[] _bits;
    private readonly int[] _blockStarts;

    private PackedSamples(byte[] bits, int[] blockStarts, int frames)
    {
        _bits = bits;
        _blockStarts = blockStarts;
        FrameCount = frames;
    }

    public int FrameCount { get; }

    public int BlockCount => _blockStarts.Length;

    public long ByteCount => _bits.LongLength + _blockStarts.LongLength * sizeof(int);

    public static PackedSamples Pack(ReadOnlySpan<short> stereo) => Pack(new Copied(stereo));

    private static PackedSamples Pack<TSource>(TSource source)
        where TSource : IBlockSource, allows ref struct
    {
        var length = source.Length;
        var frames = length / AudioMixer.Channels;
        var blocks = (frames + BlockFrames - 1) / BlockFrames;
        var starts = new int[blocks];
        var writer = new BitWriter(length / 2);
        var block = new short[BlockFrames * AudioMixer.Channels];
        var work = new Channels();
        for (var index = 0; index < blocks; index++)
        {
            starts[index] = writer.ByteLength;
            var first = index * BlockFrames;
            var count = Math.Min(BlockFrames, frames - first);
            source.Read(first * AudioMixer.Channels, block.AsSpan(0, count * AudioMixer.Channels));
            WriteBlock(ref writer, block.AsSpan(0, count * AudioMixer.Channels), work);
        }

        return new PackedSamples(writer.ToArray(), starts, frames);
    }

    // One block's frames, which start and end on a whole byte, so that a block written alone is the same bytes.
    private static void WriteBlock(ref BitWriter writer, ReadOnlySpan<short> block, Channels work)
    {
        var (left, right, mid, side) = (work.Left, work.Right, work.Mid, work.Side);
        var count = block.Length / AudioMixer.Channels;
        for (var i = 0; i < count; i++)
        {
            (left[i], right[i]) = (block[2 * i], block[2 * i + 1]);
            (mid[i], side[i]) = ((left[i] + right[i]) >> 1, left[i] - right[i]);
        }

        // The two channels as they are, or one beside their difference, or their middle beside it: music panned
        // near the middle differs little between its channels.
        var (l, r, m, d) = (Cost(left.AsSpan(0, count)), Cost(right.AsSpan(0, count)), Cost(mid.AsSpan(0, count)), Cost(side.AsSpan(0, count)));
        ReadOnlySpan<long> costs = [l + r, l + d, d + r, m + d];
        var mode = costs.IndexOf(Min(costs));
        writer.Write((uint)mode, 2);
        var (one, other) = mode switch { 0 => (left, right), 1 => (left, side), 2 => (side, right), _ => (mid, side) };
        WriteChannel(ref writer, one.AsSpan(0, count), work.Residuals);
        WriteChannel(ref writer, other.AsSpan(0, count), work.Residuals);

        writer.AlignToByte();
    }

    /// <summary>Unpacks one block's interleaved samples into the start of the span, and answers how many frames it holds.</summary>
    public int Unpack(int block, Span<short> stereo)
    {
        var count = Math.Min(BlockFrames, FrameCount - block * BlockFrames);
        var reader = new BitReader(_bits, _blockStarts[block]);
        var mode = reader.Read(2);
        Span<int> first = stackalloc int[count], second = stackalloc int[count];
        ReadChannel(ref reader, first);
        ReadChannel(ref reader, second);
        for (var i = 0; i < count; i++)
        {
            var (left, right) = mode switch
            {
                0 => (first[i], second[i]),
                1 => (first[i], first[i] - second[i]),
                2 => (first[i] + second[i], second[i]),
                _ => (((first[i] << 1) | (second[i] & 1)) + second[i] >> 1, ((first[i] << 1) | (second[i] & 1)) - second[i] >> 1),
            };
            (stereo[2 * i], stereo[2 * i + 1]) = ((short)left, (short)right);
        }

        return count;
    }

    /// <summary>Every sample, for tools and tests.</summary>
    public short[] UnpackAll()
    {
        var all = new short[FrameCount * AudioMixer.Channels];
        for (var block = 0; block < BlockCount; block++)
            Unpack(block, all.AsSpan(block * BlockFrames * AudioMixer.Channels));
        return all;
    }

    private static long Min(ReadOnlySpan<long> values)
    {
        var least = long.MaxValue;
        foreach (var value in values)
            least = Math.Min(least, value);
        return least;
    }

    // The sum of the smallest misses, as a measure of what a channel costs.
    private static long Cost(ReadOnlySpan<int> samples) => BestOrder(samples).Sum;

    // How many samples before it foretell each one: none, the last (a level line), two (a straight one), three or four.
    private static (int Order, long Sum) BestOrder(ReadOnlySpan<int> samples)
    {
        var (order, smallest) = (0, long.MaxValue);
        for (var candidate = 0; candidate < Orders; candidate++)
        {
            var sum = 0L;
            for (var i = candidate; i < samples.Length; i++)
                sum += ZigZag(Residual(samples, i, candidate));
            if (sum < smallest)
                (order, smallest) = (candidate, sum);
        }

        return (Math.Min(order, samples.Length), smallest);
    }

    private static void WriteChannel(ref BitWriter writer, ReadOnlySpan<int> samples, int[] residuals)
    {
        var (order, smallest) = BestOrder(samples);
        var rest = samples.Length - order;
        for (var i = order; i < samples.Length; i++)
            residuals[i - order] = ZigZag(Residual(samples, i, order));
        var parameter = BestParameter(residuals.AsSpan(0, rest), smallest);

        writer.Write((uint)order, 3);
        writer.Write((uint)parameter, 5);
        for (var i = 0; i < order; i++)
            writer.Write((uint)samples[i], WarmUpBits);
        foreach (var value in residuals.AsSpan(0, rest))
            WriteCode(ref writer, (uint)value, parameter);
    }

    private static void ReadChannel(ref BitReader reader, scoped Span<int> samples)
    {
        var order = (int)reader.Read(3);
        var parameter = (int)reader.Read(5);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = i < order
                ? (int)(reader.Read(WarmUpBits) << (32 - WarmUpBits)) >> (32 - WarmUpBits)
                : Predicted(samples, i, order) + UnZigZag(ReadCode(ref reader, parameter));
        }
    }

    private static int Predicted(ReadOnlySpan<int> samples, int i, int order) => order switch
    {
        0 => 0,
        1 => samples[i - 1],
        2 => 2 * samples[i - 1] - samples[i - 2],
        3 => 3 * samples[i - 1] - 3 * samples[i - 2] + samples[i - 3],
        _ => 4 * samples[i - 1] - 6 * samples[i - 2] + 4 * samples[i - 3] - samples[i - 4],
    };

    private static int Residual(ReadOnlySpan<int> samples, int i, int order) => samples[i] - Predicted(samples, i, order);

    // The parameter near the mean's logarithm that gives the fewest bits.
    private static int BestParameter(ReadOnlySpan<int> values, long sum)
    {
        if (values.IsEmpty)
            return 0;

        var guess = Math.Clamp(BitOperations.Log2((ulong)(sum / values.Length) + 1), 0, LargestParameter);
        var (best, fewest) = (guess, long.MaxValue);
        for (var parameter = Math.Max(0, guess - 1); parameter <= Math.Min(LargestParameter, guess + 1); parameter++)
        {
            var bits = 0L;
            foreach (var value in values)
                bits += Math.Min((value >> parameter) + 1 + parameter, LongestUnary + EscapedBits);
            if (bits < fewest)
                (best, fewest) = (parameter, bits);
        }

        return best;
    }

    // The high part in unary, the low part as it is; a value whose high part would be long is written whole after a
    // run of ones that no other word has.
    private static void WriteCode(ref BitWriter writer, uint value, int parameter)
    {
        var high = value >> parameter;
        if (high >= LongestUnary)
        {
            writer.WriteOnes(LongestUnary);
            writer.Write(value, EscapedBits);
            return;
        }

        writer.WriteOnes((int)high);
        writer.Write(0, 1);
        writer.Write(value & ((1u << parameter) - 1), parameter);
    }

    private static uint ReadCode(ref BitReader reader, int parameter)
    {
        var high = reader.CountOnes(LongestUnary);
        return high == LongestUnary ? reader.Read(EscapedBits) : ((uint)high << parameter) | reader.Read(parameter);
    }

    private static int ZigZag(int value) => (value << 1) ^ (value >> 31);

    private static int UnZigZag(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    /// <summary>
    /// Packs floating point samples that are handed on in order, a piece at a time, rounded to sixteen bits: they need
    /// never all be held. The blocks of a piece are packed side by side on several cores, as each stands alone.
    /// </summary>
    public sealed class Packer(int length, float scale)
    {
        private readonly int[] _starts = new int[(length / AudioMixer.Channels + BlockFrames - 1) / BlockFrames];
        private BitWriter _writer = new(length / 2);
        private int _blocks;
        private int _samples;

        /// <summary>Interleaved samples in which every block but the last is whole.</summary>
        public const int BlockSamples = BlockFrames * AudioMixer.Channels;

        /// <summary>The next samples, from the start of the array: a whole number of blocks, but for the last piece.</summary>
        public void Add(float[] stereo, int count, ParallelOptions sharing)
        {
            if (count % BlockSamples != 0 && _samples + count != length || _samples + count > length)
                throw new ArgumentException("Only the last piece may end inside a block.", nameof(count));

            var blocks = (count + BlockSamples - 1) / BlockSamples;
            var packed = new byte[blocks][];
            Parallel.For(0, blocks, sharing, static () => (new short[BlockSamples], new Channels()), (index, _, work) =>
            {
                var samples = stereo.AsSpan(index * BlockSamples, Math.Min(BlockSamples, count - index * BlockSamples));
                var block = work.Item1.AsSpan(0, samples.Length);
                for (var i = 0; i < samples.Length; i++)
                    block[i] = (short)Math.Clamp(MathF.Round(samples[i] * scale), -short.MaxValue, short.MaxValue);

                var writer = new BitWriter(samples.Length);
                WriteBlock(ref writer, block, work.Item2);
                packed[index] = writer.ToArray();
                return work;
            }, static _ => { });

            foreach (var bits in packed)
            {
                _starts[_blocks++] = _writer.ByteLength;
                _writer.WriteBytes(bits);
            }

            _samples += count;
        }

        public PackedSamples Finish() => _samples == length
            ? new PackedSamples(_writer.ToArray(), _starts, length / AudioMixer.Channels)
            : throw new InvalidOperationException($"{_samples} of {length} samples were handed on.");
    }

    // What packing a block works in.
    private sealed class Channels
    {
        public readonly int[] Left = new int[BlockFrames], Right = new int[BlockFrames], Mid = new int[BlockFrames], Side = new int[BlockFrames];
        public readonly int[] Residuals = new int[BlockFrames];
    }

    private interface IBlockSource
    {
        int Length { get; }

        void Read(int from, Span<short> into);
    }

    private readonly ref struct Copied(ReadOnlySpan<short> samples) : IBlockSource
    {
        private readonly ReadOnlySpan<short> _samples = samples;

        public int Length => _samples.Length;

        public void Read(int from, Span<short> into) => _samples.Slice(from, into.Length).CopyTo(into);
    }

    private struct BitWriter(int capacity)
    {
        private byte[] _bytes = new byte[Math.Max(16, capacity)];
        private int _length;
        private ulong _pending;
        private int _pendingBits;

        public readonly int ByteLength => _length;

        public void Write(uint value, int bits)
        {
            if (bits == 0)
                return;

            _pending = (_pending << bits) | (value & (uint)((1ul << bits) - 1));
            _pendingBits += bits;
            while (_pendingBits >= 8)
            {
                _pendingBits -= 8;
                Put((byte)(_pending >> _pendingBits));
            }
        }

        public void WriteOnes(int count)
        {
            for (; count > 0; count -= Math.Min(count, 16))
                Write(uint.MaxValue, Math.Min(count, 16));
        }

        public void AlignToByte()
        {
            if (_pendingBits > 0)
                Write(0, 8 - _pendingBits);
        }

        public readonly byte[] ToArray() => _bytes[.._length];

        /// <summary>Whole bytes, written where the last ended on a whole byte.</summary>
        public void WriteBytes(ReadOnlySpan<byte> bytes)
        {
            if (_length + bytes.Length > _bytes.Length)
                Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _length + bytes.Length));
            bytes.CopyTo(_bytes.AsSpan(_length));
            _length += bytes.Length;
        }

        private void Put(byte value)
        {
            if (_length == _bytes.Length)
                Array.Resize(ref _bytes, _bytes.Length * 2);
            _bytes[_length++] = value;
        }
    }

    private ref struct BitReader(ReadOnlySpan<byte> bytes, int start)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        private int _next = start;
        private ulong _buffer;
        private int _bufferBits;

        public uint Read(int bits)
        {
            if (bits == 0)
                return 0;

            Fill(bits);
            _bufferBits -= bits;
            return (uint)(_buffer >> _bufferBits) & (uint)((1ul << bits) - 1);
        }

        public int CountOnes(int most)
        {
            var count = 0;
            while (count < most)
            {
                Fill(1);
                _bufferBits--;
                if (((_buffer >> _bufferBits) & 1) == 0)
                    break;
                count++;
            }

            return count;
        }

        // Past the end reads zeros, which only a damaged block would reach.
        private void Fill(int bits)
        {
            while (_bufferBits < bits)
            {
                _buffer = (_buffer << 8) | (_next < _bytes.Length ? _bytes[_next] : 0u);
                _next++;
                _bufferBits += 8;
            }
        }
    }
}
