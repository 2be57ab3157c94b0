/*
 * Opens the audio device through raylib and lets its audio callback pull sound from a single
 * static mixer. Open silences the system library first, because its complaints come while the
 * device is being opened, and then builds the stream. The engine reaches the same mixer through
 * Sounds.Output, which is set last and cleared first.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fenwick.Desktop.Windowing;

/// <summary>Plays the engine's mix on the default audio device.</summary>
public sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    /// <summary>
    /// Static because Fill, called from native code, gets no instance to find a mixer through.
    /// </summary>
    private static readonly SoundMixer Mixer = new();

    private readonly AudioStream _stream;

    private Speakers()
    {
        _stream = Raylib.LoadAudioStream(SoundMixer.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        Sounds.Output = Mixer;
    }

    /// <summary>Null when there is no device, and the game is silent.</summary>
    public static Speakers? Open()
    {
        HushSystemLibrary();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new Speakers();
        Log.Warning("There is no audio device, so the game is silent.");
        return null;
    }

    public void Dispose()
    {
        // The stream goes before the device it plays on.
        Sounds.Output = null;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Without a sound card, Linux's sound library prints pages of complaints to the terminal.</summary>
    private static void HushSystemLibrary()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    /// <summary>
    /// A frame holds one float per channel, so 512 frames make a span of 1024 floats.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames * Channels));
}
