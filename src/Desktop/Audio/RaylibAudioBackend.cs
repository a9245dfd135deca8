/*
 * Turns play, stop and update calls on audio sources into Raylib calls. A plain play claims a
 * voice of the uploaded clip and is tracked by source, a loop gets a stream that returns to an
 * idle list when stopped, and a one-shot takes a voice without an owner. Voices can be taken over
 * by later plays, so a tracked entry counts only while the clip still names that source as the
 * voice's owner. Pump has to run each frame to refill loops and drop finished plays, and Dispose
 * releases sounds and streams before closing the device.
 */
using System.Diagnostics;
using Loam;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Makes the engine's audio sources audible through Raylib. Clips upload on first use (or at start-up through
/// <see cref="Preload"/>); one-shots and plain plays take a voice of the clip, looping sources get a streamed
/// voice of their own. Everything runs on the main thread; <see cref="Pump"/> once a frame keeps loops fed.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// An entry is a claim that can go stale; check OwnerOf before touching the voice.
    /// </summary>
    private readonly Dictionary<AudioSource, (LoadedClip Clip, int Voice)> _playing = new();
    private readonly Dictionary<AudioSource, LoopVoice> _loops = new();
    private readonly List<LoopVoice> _idleLoops = new();
    private readonly List<AudioClip> _loaded = new();
    /// <summary>
    /// Scratch list reused by Pump, which gathers finished sources first and removes them after its
    /// walk over the dictionary.
    /// </summary>
    private readonly List<AudioSource> _finished = new();
    /// <summary>
    /// Keys already warned about, so a failure that repeats is logged once.
    /// </summary>
    private readonly HashSet<string> _reported = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    /// <summary>Opens the default device; null (and one line in the log) when there is none.</summary>
    public static RaylibAudioBackend? TryStart(TraceLogLevel traceLevel)
    {
        // Raylib's own warning and ALSA's screenful say the same as our one line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Quietly needs a function with a result, hence the unused 0; whether the device opened is
        // asked afterwards.
        NativeStderr.Quietly(() =>
        {
            Raylib.InitAudioDevice();
            return 0;
        });
        Raylib.SetTraceLogLevel(traceLevel);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Warning("No audio device could be opened; the game runs silently.");
        return null;
    }

    private RaylibAudioBackend() { }

    public int LoadedClips => _loaded.Count;
    public int LoopingVoices => _loops.Count;

    /// <summary>Uploads clips now so their first play does not wait for it.</summary>
    public void Preload(IEnumerable<AudioClip> clips)
    {
        foreach (var c in clips) Load(c);
    }

    public void Play(AudioSource source, AudioClip clip)
    {
        // Stopping first keeps a source to one tracked voice or loop, even when its loop flag
        // changed since the last play.
        Stop(source);
        if (source.loop)
        {
            if (clip.samples.Length == 0 || clip.sampleRate <= 0) return;
            var voice = TakeLoopVoice(clip.sampleRate);
            if (voice == null) return;
            // Set before starting, because a reused stream still carries its previous source's
            // volume, pitch and pan.
            ApplyTo(voice, Volume(source, source.volume), source.pitch, source.panStereo);
            voice.Start(clip.samples);
            _loops[source] = voice;
            return;
        }
        var loaded = Load(clip);
        if (loaded == null) return;
        int v = TakeVoice(loaded, source);
        ApplyTo(loaded, v, Volume(source, source.volume), source.pitch, source.panStereo);
        Raylib.PlaySound(loaded[v]);
        _playing[source] = (loaded, v);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        var loaded = Load(clip);
        if (loaded == null) return;
        // With no owner, a later Stop or Update on the source does not reach this voice, so
        // one-shots overlap and keep the settings they started with.
        int v = TakeVoice(loaded, null);
        ApplyTo(loaded, v, Volume(source, volume), source.pitch, source.panStereo);
        Raylib.PlaySound(loaded[v]);
    }

    public void Stop(AudioSource source)
    {
        if (_playing.Remove(source, out var p))
        {
            // If another play has taken the voice over, stopping it here would cut off that other
            // sound.
            if (p.Clip.OwnerOf(p.Voice) == source)
            {
                Raylib.StopSound(p.Clip[p.Voice]);
                p.Clip.Release(p.Voice);
            }
        }
        if (_loops.Remove(source, out var loop))
        {
            loop.Stop();
            _idleLoops.Add(loop);
        }
    }

    public void Update(AudioSource source)
    {
        float volume = Volume(source, source.volume);
        if (_playing.TryGetValue(source, out var p) && p.Clip.OwnerOf(p.Voice) == source)
            ApplyTo(p.Clip, p.Voice, volume, source.pitch, source.panStereo);
        if (_loops.TryGetValue(source, out var loop))
            ApplyTo(loop, volume, source.pitch, source.panStereo);
    }

    /// <summary>
    /// Once a frame: refills looping streams, follows volume, pitch and pan that game code (or a tween) changed
    /// without calling Apply, and forgets plain plays that have finished.
    /// </summary>
    public void Pump()
    {
        foreach (var (source, loop) in _loops)
        {
            loop.Pump();
            if (loop.Differs(Volume(source, source.volume), source.pitch, source.panStereo))
                ApplyTo(loop, Volume(source, source.volume), source.pitch, source.panStereo);
        }
        _finished.Clear();
        foreach (var (source, p) in _playing)
        {
            // Finished or taken over: either way the source no longer has this voice to follow.
            if (p.Clip.OwnerOf(p.Voice) != source || !Raylib.IsSoundPlaying(p.Clip[p.Voice])) { _finished.Add(source); continue; }
            float volume = Volume(source, source.volume);
            if (p.Clip.Differs(p.Voice, volume, source.pitch, source.panStereo))
                ApplyTo(p.Clip, p.Voice, volume, source.pitch, source.panStereo);
        }
        foreach (var s in _finished)
        {
            if (_playing.Remove(s, out var p) && p.Clip.OwnerOf(p.Voice) == s) p.Clip.Release(p.Voice);
        }
    }

    private LoadedClip? Load(AudioClip clip)
    {
        if (clip.nativeHandle is LoadedClip ready) return ready;
        // A failed upload leaves this marker, so later plays return at once instead of trying
        // again.
        if (clip.nativeHandle is FailedClip) return null;
        // Not marked as failed, so a clip that gets samples later can still load.
        if (clip.samples.Length == 0 || clip.sampleRate <= 0) return null;

        // The buffer comes from Raylib's allocator because UnloadWave frees it there. At 4 bytes a
        // sample, 1000 samples take 4000 bytes.
        var wave = new Wave
        {
            SampleCount = (uint)clip.samples.Length, // frames: our clips are mono
            SampleRate = (uint)clip.sampleRate,
            SampleSize = 32,
            Channels = 1,
            Data = Raylib.MemAlloc((uint)(clip.samples.Length * sizeof(float))),
        };
        fixed (float* src = clip.samples)
            Buffer.MemoryCopy(src, wave.Data, clip.samples.Length * sizeof(float), clip.samples.Length * sizeof(float));
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples by now, so the wave can go whether or not the
        // upload worked.
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            clip.nativeHandle = FailedClip.Instance;
            if (_reported.Add(clip.name)) Log.Warning($"The sound '{clip.name}' could not be loaded into the audio device.");
            return null;
        }
        var loaded = new LoadedClip(sound);
        clip.nativeHandle = loaded;
        _loaded.Add(clip);
        return loaded;
    }

    private int TakeVoice(LoadedClip clip, AudioSource? owner)
    {
        int v = clip.Acquire(owner, _clock.Elapsed.TotalSeconds, out var evicted);
        // The old owner's entry is dropped only if it still points at this very voice; it may have
        // moved on to another clip.
        if (evicted != null && _playing.TryGetValue(evicted, out var e) && e.Clip == clip && e.Voice == v)
            _playing.Remove(evicted);
        return v;
    }

    private LoopVoice? TakeLoopVoice(int sampleRate)
    {
        for (int i = 0; i < _idleLoops.Count; i++)
        {
            // A stream's rate is fixed when it is opened, so only an idle one with the same rate
            // will do.
            if (_idleLoops[i].SampleRate != sampleRate) continue;
            var reuse = _idleLoops[i];
            _idleLoops.RemoveAt(i);
            return reuse;
        }
        var voice = new LoopVoice(sampleRate);
        if (voice.IsValid) return voice;
        if (_reported.Add("loop")) Log.Warning("A looping audio stream could not be opened; loops stay silent.");
        return null;
    }

    /// <summary>
    /// Mute wins over volume, and negative volumes become 0; there is no upper limit here.
    /// </summary>
    private static float Volume(AudioSource source, float volume) => source.mute ? 0f : Math.Max(0f, volume);

    /// <summary>Raylib pans 1 = left, 0.5 = centre, 0 = right; ours is -1 left to 1 right.</summary>
    internal static float ToRaylibPan(float panStereo) => 0.5f - Math.Clamp(panStereo, -1f, 1f) * 0.5f;

    /// <summary>
    /// The sign is dropped and the range held to 0.05 to 8: -2 plays as 2, and 0 as 0.05.
    /// </summary>
    private static float SafePitch(float pitch) => Math.Clamp(Math.Abs(pitch), 0.05f, 8f);

    private static void ApplyTo(LoadedClip clip, int voice, float volume, float pitch, float pan)
    {
        var sound = clip[voice];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, SafePitch(pitch));
        Raylib.SetSoundPan(sound, ToRaylibPan(pan));
        // Remembers the pitch and pan as asked for, not as clamped, since Pump compares against
        // the source's raw values. A pitch of 10 is sent as 8 but stored as 10, so it is not sent
        // again every frame.
        clip.Remember(voice, volume, pitch, pan);
    }

    private static void ApplyTo(LoopVoice loop, float volume, float pitch, float pan)
    {
        Raylib.SetAudioStreamVolume(loop.Stream, volume);
        Raylib.SetAudioStreamPitch(loop.Stream, SafePitch(pitch));
        Raylib.SetAudioStreamPan(loop.Stream, ToRaylibPan(pan));
        loop.Remember(volume, pitch, pan);
    }

    public void Dispose()
    {
        // Streams and sounds belong to the device, so they are released before it closes.
        foreach (var l in _loops.Values) { l.Stop(); l.Unload(); }
        foreach (var l in _idleLoops) l.Unload();
        _loops.Clear();
        _idleLoops.Clear();
        foreach (var c in _loaded)
        {
            if (c.nativeHandle is LoadedClip l) l.Unload();
            // Without this the clip would still point at an unloaded sound, and a later backend
            // would take it as ready.
            c.nativeHandle = null;
        }
        _loaded.Clear();
        _playing.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class FailedClip
    {
        public static readonly FailedClip Instance = new();
    }
}
