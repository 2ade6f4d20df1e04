/*
 * Checks that PackedSamples stores 16-bit stereo sound without loss and in less space. Sound is
 * cut into blocks of BlockFrames frames, each of which can be unpacked by itself. Pack takes
 * everything at once, while a Packer is told the total length, takes pieces through Add and gives
 * the result from Finish, and both ways must agree. The last test follows the packed samples
 * through a playing voice.
 */
namespace Gemlace.Engine.Tests;

public sealed class PackedSamplesTests
{
    private const int Block = PackedSamples.BlockFrames;

    /// <summary>
    /// The lengths cover whole blocks, a last block of a single frame, one that is 5 frames short,
    /// and sounds much smaller than a block.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "silence", 3 * Block },
        { "full scale noise", 2 * Block + 1 },
        { "extremes", Block },
        { "sweep", 3 * Block - 5 },
        { "sweep", 1 },
        { "noise", 2 },
        { "near the middle", 2 * Block },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EverySampleComesBackAndEachBlockUnpacksAlone(string shape, int frames)
    {
        // Seeded by the length, so a failing case gives the same samples when run again.
        var random = new Random(frames);
        var samples = new short[frames * AudioMixer.Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            // The extremes flip both channels from one frame to the next, a step of 65,535 that
            // does not fit in 16 bits. Near the middle, both channels share one wave and differ
            // only by a little noise. The two noise shapes use the last arm.
            samples[i] = shape switch
            {
                "silence" => 0,
                "extremes" => i % 4 < 2 ? short.MaxValue : short.MinValue,
                "sweep" => (short)(12_000 * Math.Sin(i * i * 1e-6) + (i % 2) * 300),
                "near the middle" => (short)(9_000 * Math.Sin(i / 2 * 0.01) + random.Next(-40, 41)),
                _ => (short)random.Next(short.MinValue, short.MaxValue + 1),
            };
        }

        var packed = PackedSamples.Pack(samples);

        Assert.Equal(samples, packed.UnpackAll());
        var block = new short[Block * AudioMixer.Channels];
        var last = packed.BlockCount - 1;
        // Unpack returns the number of frames in the block: with 2 * Block + 1 frames, block 2
        // holds just one. The rest of the buffer is not looked at.
        Assert.Equal(frames - last * Block, packed.Unpack(last, block));
        Assert.Equal(samples[(last * Block * AudioMixer.Channels)..], block[..(samples.Length - last * Block * AudioMixer.Channels)]);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void SamplesHandedOnPieceByPiecePackAsTheyWouldAllAtOnce(string shape, int frames)
    {
        var random = new Random(frames);
        // Only silence is told apart here, and the other shapes differ by length alone. The bounds
        // are symmetric, so scaling and rounding stay within a short.
        var samples = Enumerable.Range(0, frames * AudioMixer.Channels)
            .Select(i => shape == "silence" ? 0f : (float)Math.Clamp(20_000 * Math.Sin(i * 0.003) + random.Next(-900, 901), -short.MaxValue, short.MaxValue))
            .ToArray();
        var packer = new PackedSamples.Packer(samples.Length, scale: 0.5f);
        var sharing = new ParallelOptions { MaxDegreeOfParallelism = 3 };

        // Two blocks, then one, then the rest.
        for (var (from, blocks) = (0, 2); from < samples.Length; (from, blocks) = (from + blocks * PackedSamples.Packer.BlockSamples, 1))
        {
            // The last piece may end inside a block, while the earlier ones are whole blocks.
            var count = Math.Min(blocks * PackedSamples.Packer.BlockSamples, samples.Length - from);
            packer.Add(samples[from..(from + count)], count, sharing);
        }

        var packed = packer.Finish();
        // The packer scales and rounds by itself, so the samples for comparison get the same
        // treatment first.
        var whole = PackedSamples.Pack([.. samples.Select(sample => (short)MathF.Round(sample * 0.5f))]);
        Assert.Equal(whole.UnpackAll(), packed.UnpackAll());
        Assert.Equal((whole.ByteCount, whole.BlockCount), (packed.ByteCount, packed.BlockCount));
    }

    [Fact]
    public void APieceThatEndsInsideABlockMustBeTheLast()
    {
        var packer = new PackedSamples.Packer(3 * PackedSamples.Packer.BlockSamples, scale: 1);

        // A hundred samples neither fill a block nor reach the announced three blocks, so the
        // piece is refused. Finish then refuses too, since the announced samples never came.
        Assert.Throws<ArgumentException>(() => packer.Add(new float[100], 100, new ParallelOptions()));
        Assert.Throws<InvalidOperationException>(packer.Finish);
    }

    [Fact]
    public void MusicTakesLessThanHalfItsSixteenBits()
    {
        var clip = new AudioClip("theme", """
            { "loop": true, "reverb": 0.4, "tracks": [{ "instrument": "pad", "notes": "C3+G3 A2+E3" }, { "instrument": "bell", "notes": "E5 G5 C6 . A5 G5 E5 D5" }] }
            """);
        var samples = clip.Render();

        // Half of two bytes is one byte a sample, on average. The lower bound rules out an empty
        // store.
        Assert.InRange(clip.SamplesIfReady!.ByteCount, 1, samples.Length * sizeof(short) / 2);
    }

    [Fact]
    public void AVoicePlaysThePackedSamplesAcrossBlocksAndTheLoopsSeam()
    {
        using var run = Run.Begin();
        var clip = new AudioClip("hum", """{ "instrument": "flute", "notes": "A4:2 E5:2", "loop": true, "peak": 0.5, "reverb": 0.3 }""");
        var expected = clip.Render().ToArray();
        var frames = expected.Length / AudioMixer.Channels;
        // Starts inside a block, a little over one block before the end. The three blocks mixed
        // then cross block borders, pass the seam and go on from the clip's beginning, which the
        // remainder in the comparison below follows.
        var start = frames - Block - 700;
        Scene.Add(new Node()).Add(new AudioSource { Clip = clip, Loop = true, Position = (float)start / AudioMixer.SampleRate }).Play();
        var buffer = new float[3 * Block * AudioMixer.Channels];

        AudioMixer.Current.Mix(buffer);

        for (var i = 0; i < buffer.Length; i++)
            Assert.Equal(expected[(start * AudioMixer.Channels + i) % expected.Length], buffer[i], 0.0001f);
    }
}
