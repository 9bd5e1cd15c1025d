using Cordon.Platform.Services;
using Raylib_cs;

namespace Cordon.Desktop.Audio;

/// <summary>
/// Audio through Raylib. When no sound device can be opened the game runs silent, and says so once in the log.
/// Each clip is made once; every source plays its own alias of it, so sources have their own volume.
/// Looping is done here: the host calls <see cref="Update"/> each frame and a looping source that ended starts again.
/// The device is opened by <see cref="Open"/> or the first clip, not when the game starts: the loading scene is
/// silent, and opening a device can take a while.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    private readonly Dictionary<string, Sound> _clips = [];
    private readonly List<RaylibAudioSource> _sources = [];
    private readonly ILog _log;
    private readonly Func<bool> _openDevice;
    private bool _opened;
    private bool _ready;

    public RaylibAudio(ILog log) : this(log, OpenDevice) { }

    /// <summary>With a device opener of the test's choice (one that fails, to see the game go silent).</summary>
    internal RaylibAudio(ILog log, Func<bool> openDevice)
    {
        _log = log;
        _openDevice = openDevice;
    }

    public bool IsSilent
    {
        get
        {
            Open();
            return !_ready;
        }
    }

    /// <summary>Opens the sound device, once; without one the game runs silent.</summary>
    public void Open()
    {
        if (_opened)
            return;
        _opened = true;
        _ready = _openDevice();
        if (!_ready)
            _log.Info("No sound device could be opened: the game runs silent");
    }

    private static bool OpenDevice()
    {
        // Raylib and the system's sound library each report a missing device at length; one line of ours is enough.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        NativeErrorOutput.Quiet(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady();
    }

    public IAudioSource CreateSource(string clip)
    {
        Open();
        if (!_ready)
            return new SilentAudioSource(clip);
        if (!_clips.TryGetValue(clip, out Sound sound))
        {
            byte[] wav = WavFile.Encode(ClipSynth.Make(clip), ClipSynth.SampleRate);
            Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            _clips[clip] = sound;
        }
        var source = new RaylibAudioSource(clip, Raylib.LoadSoundAlias(sound));
        _sources.Add(source);
        return source;
    }

    public void Update()
    {
        for (int i = 0; i < _sources.Count; i++)
            _sources[i].Update();
    }

    public void Dispose()
    {
        if (!_ready)
            return;
        foreach (var source in _sources)
            source.Unload();
        _sources.Clear();
        foreach (var sound in _clips.Values)
            Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
