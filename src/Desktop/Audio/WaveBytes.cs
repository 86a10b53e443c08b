/*
 * Builds a complete WAV file in one unmanaged block: the constructor converts the clip to 16-bit
 * samples, allocates the header plus two bytes per sample, then writes the header and the samples
 * behind it. Native memory does not move, so Data stays a valid address until Dispose frees it.
 * Whatever reads from Data must be finished before Dispose runs.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using ArenaSaga.Engine.Audio;

namespace ArenaSaga.Desktop.Audio;

/// <summary>A clip as a 16-bit mono WAV file image in native memory, which a raylib stream reads from while it plays.</summary>
internal sealed unsafe class WaveBytes : IDisposable
{
    private const int HeaderSize = 44;

    public WaveBytes(AudioClip clip)
    {
        short[] pcm = clip.ToPcm16();
        Size = HeaderSize + pcm.Length * 2;
        Data = (byte*)NativeMemory.Alloc((nuint)Size);
        var image = new Span<byte>(Data, Size);
        WriteHeader(image, pcm.Length, clip.SampleRate);
        MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(image[HeaderSize..]);
    }

    public byte* Data { get; private set; }

    public int Size { get; }

    public void Dispose()
    {
        // Clearing Data after the free makes a second Dispose do nothing.
        if (Data is not null)
        {
            NativeMemory.Free(Data);
            Data = null;
        }
    }

    private static void WriteHeader(Span<byte> image, int samples, int sampleRate)
    {
        "RIFF"u8.CopyTo(image);
        // RIFF counts the bytes after its own first 8, so 100 samples give 236 here, 200 at offset
        // 40 and a Size of 244.
        BinaryPrimitives.WriteInt32LittleEndian(image[4..], HeaderSize - 8 + samples * 2);
        "WAVEfmt "u8.CopyTo(image[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(image[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(image[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(image[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(image[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(image[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(image[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(image[34..], 16);
        "data"u8.CopyTo(image[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(image[40..], samples * 2);
    }
}
