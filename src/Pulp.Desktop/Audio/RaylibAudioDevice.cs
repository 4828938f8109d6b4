/*
 * Play turns a clip into a voice, applies its settings, starts it and adds it to the voices list.
 * The owner must then call Update regularly, because that is where streams are fed, sounds loop,
 * ends are noticed and finished voices free their Raylib objects. Converted sounds are cached per
 * clip and stay loaded until Dispose, which releases voices before the sounds they borrow from.
 * Without a device, voices come from the silent device and never enter the list.
 */
using System.Runtime.CompilerServices;
using Pulp.Audio;
using Raylib_cs;

namespace Pulp.Desktop.Audio;

/// <summary>
/// Sound output through Raylib. Each in-memory clip becomes one loaded sound; every voice is an alias of it, so voices
/// of one clip overlap. Streamed clips open a music stream per voice. When no device can be opened, one line is
/// logged and every voice is handed to a silent device instead.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Finds a clip's sound by object identity without keeping the clip alive.
    /// </summary>
    private readonly ConditionalWeakTable<AudioClip, SoundHandle> sounds = new();
    /// <summary>
    /// Holds each handle strongly, so Dispose can unload a sound even after its clip has been
    /// collected.
    /// </summary>
    private readonly List<SoundHandle> loaded = [];
    private readonly List<RaylibVoice> voices = [];
    private readonly NullAudioDevice silent = new();

    public RaylibAudioDevice()
    {
        if (HasOutput())
        {
            Raylib.InitAudioDevice();
            // InitAudioDevice returns no result, so success has to be asked for separately.
            IsAvailable = Raylib.IsAudioDeviceReady();
        }
        if (!IsAvailable) Pulp.Diagnostics.Log.Warning("Audio: no output device, sound is off.");
    }

    public bool IsAvailable { get; }

    public IAudioVoice Play(AudioClip clip, VoiceSettings settings, bool loop)
    {
        if (!IsAvailable) return silent.Play(clip, settings, loop);
        RaylibVoice voice = clip.IsStreamed ? new MusicVoice(clip.StreamPath!, loop) : new SoundVoice(Sound(clip), loop);
        // Settings go in before the start, so the first audible samples already have the right
        // volume, pitch and pan.
        voice.Apply(settings);
        voice.Start();
        voices.Add(voice);
        return voice;
    }

    public void Update(float realDeltaSeconds)
    {
        silent.Update(realDeltaSeconds);
        foreach (var voice in voices) voice.Update();
        // Covers voices that ran out and voices that were stopped. Release must come before the
        // removal below, which drops the list's reference to them.
        foreach (var finished in voices.Where(v => v.IsFinished)) finished.Release();
        voices.RemoveAll(v => v.IsFinished);
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        // Aliases share the sample data of their source sound, so they go first, then the sounds,
        // and the device last.
        foreach (var voice in voices) voice.Release();
        voices.Clear();
        foreach (var sound in loaded) Raylib.UnloadSound(sound.Sound);
        loaded.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Looks for a sound server or card before asking Raylib, whose backends otherwise print pages of errors on
    /// machines without sound (CI, virtual displays).
    /// </summary>
    private static bool HasOutput()
    {
        // Only Linux is probed; elsewhere Raylib is left to find out.
        if (!OperatingSystem.IsLinux()) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        // One sign is enough: a non-empty PULSE_SERVER, or a PulseAudio or PipeWire socket in the
        // runtime directory.
        var server = Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }
            || (runtime is not null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
        // The directory is tested first because enumerating a missing one throws.
        var card = Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        return server || card;
    }

    /// <summary>
    /// Converts a clip to 16-bit PCM on its first use; later voices of the same clip reuse the
    /// loaded sound.
    /// </summary>
    private Sound Sound(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var handle)) return handle.Sound;
        var samples = clip.Samples!;
        var pcm = new short[samples.Length];
        // Clamping keeps loud samples from overflowing a short: 1.5 becomes 32767, -1 becomes
        // -32767, and 0.5 becomes 16383 because the cast truncates.
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        Sound sound;
        // The array is pinned only for the load, which copies the samples into Raylib's own
        // buffer.
        fixed (short* data = pcm)
        {
            // Raylib counts frames here, not single samples.
            var wave = new Wave { SampleCount = (uint)(pcm.Length / clip.Channels), SampleRate = (uint)clip.Frequency, SampleSize = 16, Channels = (uint)clip.Channels, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        handle = new SoundHandle(sound);
        sounds.Add(clip, handle);
        loaded.Add(handle);
        return sound;
    }

    /// <summary>
    /// The weak table takes only reference types as values, so the Sound struct needs this wrapper.
    /// </summary>
    private sealed record SoundHandle(Sound Sound);

    /// <summary>Raylib pans 1 = left, 0 = right.</summary>
    private static float RaylibPan(float pan) => (1 - pan) / 2;

    /// <summary>The pause, resume and stop rules every voice shares; subclasses drive their Raylib object.</summary>
    private abstract class RaylibVoice : IAudioVoice
    {
        public bool IsPaused { get; private set; }
        public bool IsFinished { get; protected set; }
        public bool IsPlaying => !IsPaused && !IsFinished;

        public abstract void Start();
        public abstract void Apply(VoiceSettings settings);
        public abstract void Update();
        public abstract void Release();
        protected abstract void PauseOutput();
        protected abstract void ResumeOutput();
        protected abstract void StopOutput();

        /// <summary>
        /// Pausing a finished voice does nothing.
        /// </summary>
        public void Pause()
        {
            if (IsFinished) return;
            PauseOutput();
            IsPaused = true;
        }

        public void Resume()
        {
            if (!IsPaused) return;
            ResumeOutput();
            IsPaused = false;
        }

        /// <summary>
        /// Stopping only marks the voice as finished; the device's next Update frees its Raylib
        /// object.
        /// </summary>
        public void Stop()
        {
            StopOutput();
            IsFinished = true;
        }
    }

    private sealed class SoundVoice(Sound source, bool loop) : RaylibVoice
    {
        /// <summary>
        /// An alias has its own playback position, volume, pitch and pan over the shared samples.
        /// </summary>
        private readonly Sound alias = Raylib.LoadSoundAlias(source);

        public override void Start() => Raylib.PlaySound(alias);

        public override void Apply(VoiceSettings settings)
        {
            Raylib.SetSoundVolume(alias, settings.Volume);
            // Zero and negative pitches are raised to 0.01.
            Raylib.SetSoundPitch(alias, MathF.Max(settings.Pitch, 0.01f));
            // A pan of -1 becomes 1, 0 becomes 0.5 and 1 becomes 0.
            Raylib.SetSoundPan(alias, RaylibPan(settings.Pan));
        }

        public override void Update()
        {
            // A paused sound does not count as playing in Raylib, so the pause test comes first to
            // keep it from being restarted or finished.
            if (!IsPlaying || Raylib.IsSoundPlaying(alias)) return;
            // Looping is done by hand here, so a repeat starts only at the update that notices the
            // end.
            if (loop) Raylib.PlaySound(alias);
            else IsFinished = true;
        }

        public override void Release() => Raylib.UnloadSoundAlias(alias);
        protected override void PauseOutput() => Raylib.PauseSound(alias);
        protected override void ResumeOutput() => Raylib.ResumeSound(alias);
        protected override void StopOutput() => Raylib.StopSound(alias);
    }

    private sealed class MusicVoice : RaylibVoice
    {
        private readonly Music music;

        public MusicVoice(string path, bool loop)
        {
            music = Raylib.LoadMusicStream(path);
            // Raylib takes the Music struct by value, so the flag has to be in this field before
            // the stream is passed on.
            music.Looping = loop;
        }

        public override void Start() => Raylib.PlayMusicStream(music);

        public override void Apply(VoiceSettings settings)
        {
            Raylib.SetMusicVolume(music, settings.Volume);
            Raylib.SetMusicPitch(music, MathF.Max(settings.Pitch, 0.01f));
            Raylib.SetMusicPan(music, RaylibPan(settings.Pan));
        }

        public override void Update()
        {
            if (IsFinished) return;
            // Raylib refills the stream's buffers only in this call, so long gaps between updates
            // make the music stutter.
            Raylib.UpdateMusicStream(music);
            // A paused stream also reports that it is not playing, so only an unpaused one can be
            // taken as ended.
            if (!IsPaused && !Raylib.IsMusicStreamPlaying(music)) IsFinished = true;
        }

        public override void Release() => Raylib.UnloadMusicStream(music);
        protected override void PauseOutput() => Raylib.PauseMusicStream(music);
        protected override void ResumeOutput() => Raylib.ResumeMusicStream(music);
        protected override void StopOutput() => Raylib.StopMusicStream(music);
    }
}
