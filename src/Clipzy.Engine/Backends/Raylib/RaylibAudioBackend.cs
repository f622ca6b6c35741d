/*
 * Keeps one raylib stream per audio source and feeds it fixed-size chunks copied from the clip's
 * samples. Play creates or reuses the stream and primes it through Fill. After that, Update has to
 * be called regularly, since it is what refills the buffers raylib has used up. Stop and Dispose
 * release the native streams, which the garbage collector does not free.
 */
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Makes audio sources heard through raylib's audio device. Each playing source streams its clip's
/// samples from the position the source keeps, so seeking, pausing and looping follow the engine's
/// own state exactly. Made only when a sound device is there; without one the sources play silently.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Frames per refill, one frame being one sample per channel. At 44100 Hz, 2048 frames last
    /// about 46 ms.
    /// </summary>
    private const int ChunkFrames = 2048;

    private sealed class Voice
    {
        public AudioStream Stream;
        public AudioClip Clip = null!;
        public long Cursor;
        public int Rate, Channels;
        public bool Loop;
    }

    private readonly Dictionary<AudioSource, Voice> _voices = new();
    /// <summary>
    /// Shared scratch space for every voice, sized for stereo; mono uses only the first half.
    /// </summary>
    private readonly float[] _chunk = new float[ChunkFrames * 2];

    /// <summary>Opens the sound device; null when there is none (the game then plays silently).</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        // Must come before any stream is loaded, so that each stream buffer holds exactly the one
        // chunk Fill writes.
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        Raylib_cs.Raylib.InitAudioDevice();
        if (Raylib_cs.Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Info("No sound device: the game plays silently.");
        return null;
    }

    public void Play(AudioSource source, AudioClip clip, float fromSeconds)
    {
        if (clip.Channels is < 1 or > 2 || clip.SampleRate <= 0) return;
        // A stream's rate and channel count are fixed when it is loaded, so a clip in another
        // format needs a new stream.
        if (!_voices.TryGetValue(source, out var v) || v.Rate != clip.SampleRate || v.Channels != clip.Channels)
        {
            if (v is not null) Raylib_cs.Raylib.UnloadAudioStream(v.Stream);
            v = new Voice { Stream = Raylib_cs.Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels), Rate = clip.SampleRate, Channels = clip.Channels };
            _voices[source] = v;
        }
        else Raylib_cs.Raylib.StopAudioStream(v.Stream);
        v.Clip = clip;
        v.Loop = source.Loop;
        // Counted in frames, not samples: 1.5 seconds at 44100 Hz gives 66150 for mono and stereo
        // alike.
        v.Cursor = (long)(fromSeconds * clip.SampleRate);
        Fill(v);
        Raylib_cs.Raylib.SetAudioStreamVolume(v.Stream, source.HeardVolume);
        Raylib_cs.Raylib.PlayAudioStream(v.Stream);
    }

    /// <summary>
    /// Only voices that HoldAll itself paused, so those already paused stay paused on release.
    /// </summary>
    private readonly List<Voice> _heldByHost = new();

    /// <summary>Holds every voice still sounding (the window went out of sight), or lets them go on.</summary>
    public void HoldAll(bool hold)
    {
        if (hold)
        {
            foreach (var v in _voices.Values)
            {
                if (!Raylib_cs.Raylib.IsAudioStreamPlaying(v.Stream)) continue;
                Raylib_cs.Raylib.PauseAudioStream(v.Stream);
                _heldByHost.Add(v);
            }
            return;
        }
        // A voice stopped or replaced during the hold has had its stream unloaded, so it must be
        // skipped.
        foreach (var v in _heldByHost)
            if (_voices.ContainsValue(v)) Raylib_cs.Raylib.ResumeAudioStream(v.Stream);
        _heldByHost.Clear();
    }

    public void Pause(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var v)) Raylib_cs.Raylib.PauseAudioStream(v.Stream);
    }

    public void Resume(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var v)) Raylib_cs.Raylib.ResumeAudioStream(v.Stream);
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var v)) return;
        Raylib_cs.Raylib.StopAudioStream(v.Stream);
        Raylib_cs.Raylib.UnloadAudioStream(v.Stream);
    }

    public void Update(AudioSource source, float volume)
    {
        if (!_voices.TryGetValue(source, out var v)) return;
        v.Loop = source.Loop;
        Raylib_cs.Raylib.SetAudioStreamVolume(v.Stream, volume);
        Fill(v);
    }

    private unsafe void Fill(Voice v)
    {
        var samples = v.Clip.Samples;
        long totalFrames = samples.Length / v.Channels;
        while (Raylib_cs.Raylib.IsAudioStreamProcessed(v.Stream))
        {
            for (int f = 0; f < ChunkFrames; f++)
            {
                // Wrapping per frame lets a loop restart mid-chunk without a gap. Without looping,
                // the rest is filled with silence and the cursor runs on past the end.
                if (v.Cursor >= totalFrames && v.Loop && totalFrames > 0) v.Cursor = 0;
                for (int c = 0; c < v.Channels; c++)
                    _chunk[f * v.Channels + c] = v.Cursor < totalFrames ? samples[v.Cursor * v.Channels + c] : 0f;
                v.Cursor++;
            }
            fixed (float* p = _chunk) Raylib_cs.Raylib.UpdateAudioStream(v.Stream, p, ChunkFrames);
        }
    }

    public void Dispose()
    {
        // Streams are unloaded before the device that plays them is closed.
        foreach (var v in _voices.Values) Raylib_cs.Raylib.UnloadAudioStream(v.Stream);
        _voices.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
