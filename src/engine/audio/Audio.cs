/*
 * Mixes the playing channels into stereo blocks for the device's thread, and moves the sources'
 * clocks on the main thread. Add receives a source and its channel; from then on Advance steps the
 * source at the end of each frame, while Feed and Mix consume the channel until it has no more to
 * play. Both threads change the channel list, so it has to be locked while the stream is open.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lanternmarch.Engine;

/// <summary>The sound output. Until <see cref="Open"/> succeeds, sources play silently.</summary>
public static unsafe class Audio
{
    private const int MostChannels = 32;
    private const int BlockFrames = 256;

    /// <summary>Above this level the sum is bent smoothly towards full scale instead of clipping.</summary>
    private const float Knee = 0.7f;

    private static readonly List<AudioSource> Sources = [];

    // Shared with the device's thread: lock it.
    private static readonly List<AudioChannel> Channels = [];
    private static SDL_AudioStream* _stream;

    static Audio()
    {
        GameLoop.Add(FramePhase.EndOfFrame, Advance);
        GameLoop.Resetting += () =>
        {
            Sources.ForEach(source => source.Stop());
            Sources.Clear();
        };
    }

    public static bool IsOpen => _stream != null;
    public static Vector3 ListenerPosition { get; set; }

    /// <summary>Opens the default device. False, with a note in the log, when there is none.</summary>
    public static bool Open()
    {
        if (IsOpen)
            return true;

        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Synthesizer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (IsOpen)
            SDL_ResumeAudioStreamDevice(_stream);
        else
            Log.Info($"Playing without sound: {SDL_GetError()}");
        return IsOpen;
    }

    public static void Close()
    {
        if (!IsOpen)
            return;

        // The stream goes first: after that no callback runs, so the channels can be cleared
        // without the lock.
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _stream = null;
        Channels.Clear();
    }

    internal static void Add(AudioSource source, AudioChannel channel)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);
        // Without a device nothing would mix the channel and take it out again, so the list would
        // only grow.
        if (!IsOpen)
            return;

        lock (Channels)
        {
            Channels.Add(channel);
            // The new channel competes too and may be the one dropped. The source of a dropped
            // channel still counts as playing until its time is up.
            if (Channels.Count > MostChannels)
                Channels.Remove(Channels.MaxBy(playing => playing.Priority)!);
        }
    }

    private static void Advance()
    {
        foreach (var source in Sources)
            source.Advance(Time.UnscaledDeltaTime);
        Sources.RemoveAll(source => source.Channel is null);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint user, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int BlockBytes = BlockFrames * 2 * sizeof(float);
        var block = stackalloc float[BlockFrames * 2];
        // Whole blocks of 2048 bytes are put: a request for 3000 puts 4096, and the surplus waits
        // in the stream.
        for (; wantedBytes > 0; wantedBytes -= BlockBytes)
        {
            Mix(new Span<float>(block, BlockFrames * 2));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }

    private static void Mix(Span<float> block)
    {
        block.Clear();
        lock (Channels)
        {
            for (var i = Channels.Count - 1; i >= 0; i--)
            {
                if (!Channels[i].MixInto(block))
                    Channels.RemoveAt(i);
            }
        }

        foreach (ref var sample in block)
        {
            // A sum of 1.0 exceeds the knee by 0.3 and becomes 0.7 + 0.3 * tanh(1), about 0.93;
            // louder sums approach full scale without passing it.
            if (MathF.Abs(sample) - Knee is > 0f and var excess)
                sample = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(excess / (1f - Knee)), sample);
        }
    }
}
