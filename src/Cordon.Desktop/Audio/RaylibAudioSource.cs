/*
 * Plays one Raylib sound and restarts it when it runs out while looping. Play and Stop record
 * whether sound is wanted, and Update, called once a frame, compares that wish with what Raylib
 * reports. After Unload the native sound is left alone, though the settings can still be changed.
 */
using Cordon.Platform.Services;
using Raylib_cs;

namespace Cordon.Desktop.Audio;

/// <summary>One playing voice of a clip.</summary>
public sealed class RaylibAudioSource : IAudioSource
{
    private readonly Sound _sound;
    private float _volume = 1;
    private bool _wanted;
    private bool _unloaded;

    internal RaylibAudioSource(string clip, Sound sound)
    {
        Clip = clip;
        _sound = sound;
        Raylib.SetSoundVolume(_sound, _volume);
    }

    public string Clip { get; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            if (!_unloaded)
                Raylib.SetSoundVolume(_sound, _volume);
        }
    }

    public bool Loop { get; set; }

    /// <summary>Whether Raylib holds a playable sound for this source.</summary>
    internal bool IsValid => !_unloaded && Raylib.IsSoundValid(_sound);

    /// <summary>
    /// A looping source also counts as playing in the gap between its end and the next Update.
    /// </summary>
    public bool IsPlaying => !_unloaded && (Raylib.IsSoundPlaying(_sound) || (Loop && _wanted));

    public void Play()
    {
        if (_unloaded)
            return;
        _wanted = true;
        Raylib.PlaySound(_sound);
    }

    public void Stop()
    {
        _wanted = false;
        if (!_unloaded)
            Raylib.StopSound(_sound);
    }

    internal void Update()
    {
        // The wish outlives a one-shot's end, so turning Loop on later restarts it here.
        if (!_unloaded && Loop && _wanted && !Raylib.IsSoundPlaying(_sound))
            Raylib.PlaySound(_sound);
    }

    internal void Unload()
    {
        if (_unloaded)
            return;
        _unloaded = true;
        Raylib.UnloadSoundAlias(_sound);
    }
}
