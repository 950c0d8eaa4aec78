/*
 * Writes a fixed 44-byte header and then the samples into a single array, so the caller gets a
 * complete file image without any stream or disk access.
 */
using System.Buffers.Binary;

namespace Pralinor.Desktop.Audio;

/// <summary>Encodes synthesised samples as a 16-bit mono PCM WAV file in memory, the form the audio library loads.</summary>
public static class WaveFile
{
    private const int HeaderSize = 44;

    public static byte[] Encode(float[] samples, int sampleRate = Synth.SampleRate)
    {
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8 leading bytes: 100 samples give 200 data bytes, a
        // field of 236 and an array of 244.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            // Full scale is 32767, so 0.7 becomes 22937. Clamping before the cast makes samples
            // beyond ±1 saturate instead of wrapping to the opposite sign.
            var value = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], value);
        }

        return bytes;
    }
}
