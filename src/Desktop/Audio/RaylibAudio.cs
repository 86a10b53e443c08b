using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using Raylib_cs;

namespace ArenaSaga.Desktop.Audio;

/// <summary>Opens the machine's sound output through raylib, or falls back to silence with one log line.</summary>
public static class RaylibAudio
{
    public const string NoDeviceLine = "no sound device; running silently";

    /// <summary>Gives the world the machine's sound output for as long as the returned handle lives; disposing it falls silent and closes the device.</summary>
    public static IDisposable Attach(World world) => Attach(world, Open(world.Services.Log));

    /// <summary>Gives the world <paramref name="device"/> until the returned handle is disposed, which falls silent (unless another device took over) and closes it.</summary>
    public static IDisposable Attach(World world, IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(device);
        world.Audio.Device = device;
        return new Attachment(world, device);
    }

    /// <summary>The raylib sound device, or the silent device when there is no usable sound output. Dispose it at exit.</summary>
    public static IAudioDevice Open(DevLog log)
    {
        try
        {
            // Without a device the game's own line below is the only message: the libraries' are kept quiet.
            AlsaErrors.Silence();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioDevice();
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Write($"sound output failed to start: {error.Message}");
        }

        log.Write(NoDeviceLine);
        return NullAudioDevice.Instance;
    }

    private sealed class Attachment(World world, IAudioDevice device) : IDisposable
    {
        public void Dispose()
        {
            if (world.Audio.Device == device)
            {
                world.Audio.Device = NullAudioDevice.Instance;
            }

            device.Dispose();
        }
    }
}
