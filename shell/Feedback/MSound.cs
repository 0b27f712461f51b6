/*
 * Owns the shell's two audio sources and decides what may play on them. Initialization checks the
 * references, ties muting to SoundEnabled, then copies the stored switch from MData and sounds
 * every interface click. Sounds and music are looked up by type in the configuration, and a
 * missing entry or clip is logged and skipped.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI.Manager;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>Plays the shell's sounds and music by type and follows the stored sound switch.</summary>
public sealed class MSound : Manager<MSound>
{
    /// <summary>
    /// Both switches start off and stay off if no MData is resolved, so nothing plays before the
    /// stored value arrives.
    /// </summary>
    public readonly ReactiveProperty<bool> SoundEnabled = new(false);
    public readonly ReactiveProperty<bool> MusicEnabled = new(false);
    public SoundsConfig? _soundsConfig;
    public AudioSource? _musicSource;
    public AudioSource? _soundSource;

    protected override async Task ManagerInitialization()
    {
        // Gathers the result of all three checks, so that one run logs each missing reference
        // before the registration is aborted.
        bool missing = false;
        void Require(object? reference, string name)
        {
            if (reference is not null)
                return;
            GameLog.Error($"[SoundManager]: {name} is not stated");
            missing = true;
        }
        Require(_soundsConfig, "SoundConfig");
        Require(_musicSource, "MusicSource");
        Require(_soundSource, "SoundSource");
        if (missing)
        {
            GameLog.Error("[SoundManager]: Couldn't initialize due to errors");
            AbortRegistration();
            return;
        }
        // Subscribing emits the current value at once, so both sources are muted from here until
        // the switch turns on.
        LifetimeDisposables.Add(
            SoundEnabled.Subscribe(on =>
            {
                _musicSource!.Mute = !on;
                _soundSource!.Mute = !on;
            })
        );
        // One stored switch drives both properties; music has no setting of its own.
        if (await Managers.ResolveAsync<MData>() is { } data)
            LifetimeDisposables.Add(
                data.SoundEnabled.Subscribe(on =>
                {
                    SoundEnabled.Value = on;
                    MusicEnabled.Value = on;
                })
            );
        if (await Managers.ResolveAsync<UIManager>() is { } ui)
            LifetimeDisposables.Add(ui.UiButtonClicked.Subscribe(_ => PlaySound(SoundTypes.UIButtonClick)));
    }

    public void PlaySound(SoundTypes soundType)
    {
        if (!_soundsConfig!.Sounds.TryGetValue(soundType, out var parameters))
            GameLog.Error($"[SoundManager]: {soundType} sound is missing");
        else if (parameters.Clip is null)
            GameLog.Error("[SoundManager]: sound audio clip is missing");
        else
            PlaySound(parameters.Clip, parameters.Volume);
    }

    public void PlaySound(AudioClip clip, float volume)
    {
        if (SoundEnabled.Value)
            _soundSource!.PlayOneShot(clip, volume);
    }

    public void PlayMusic(MusicTypes musicType)
    {
        if (!_soundsConfig!.Music.TryGetValue(musicType, out var parameters))
        {
            GameLog.Error($"[SoundManager]: {musicType} music is missing");
            return;
        }
        if (parameters.Clip is null)
        {
            GameLog.Error("[SoundManager]: music audio clip is missing");
            return;
        }
        var source = _musicSource!;
        // Set up only when the clip changes, and even while music is off; only Play waits for the
        // switch.
        if (source.Clip != parameters.Clip)
        {
            source.Clip = parameters.Clip;
            source.Volume = parameters.Volume;
            source.Loop = true;
        }
        if (MusicEnabled.Value)
            source.Play();
    }

    public void PauseMusic() => _musicSource?.Pause();

    public void ResumeMusic() => _musicSource?.Resume();
}
