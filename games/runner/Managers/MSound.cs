using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Arcade.Sound;
using Vorlane7.Quiltrace.Configs;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>
/// Plays the runner's music, short sounds and looped sound, and mutes all three with the stored
/// sound switch. Switching sound on starts the music again from its beginning.
/// </summary>
public sealed class MSound : Component
{
    public SoundConfig? settings;
    public AudioSource? musicSource;
    public AudioSource? soundSource;
    public AudioSource? loopedSoundSource;

    private CSound? _contract;
    private CData? _data;
    private SoundSources? _sources;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        _contract = this.Get<CSound>();
        _data = await App.Common.ResolveWhileAlive<CData>(this);
        if (_data is null || !IsActiveAndEnabled)
            return;
        var life = _lifetimeDisposables;
        life.Add(_contract.PlaySound.Subscribe(PlaySound));
        life.Add(_data.SoundEnabled.Where(on => on).Subscribe(_ => PlayMusic(settings?.music)));
        life.Add(_contract.PlayLoopedSound.Subscribe(PlayLoopedSound));
        life.Add(_contract.StopLoopedSound.Subscribe(_ => Sources.StopLooped()));
        // The contract stays registered until the scene's container is emptied, as the windows
        // that play through it may outlive this manager's enabling.
        if (App.Common.Resolve<CSound>() != _contract)
            App.Common.Register(_contract);
        life.Add(_data.SoundEnabled.Subscribe(Sources.Mute));
    }

    /// <summary>The three sources as set on this manager, played under the stored sound switch.</summary>
    private SoundSources Sources
    {
        get
        {
            _sources ??= new SoundSources(() => _data?.SoundEnabled.Value == true);
            _sources.Music = musicSource;
            _sources.Sound = soundSource;
            _sources.Looped = loopedSoundSource;
            return _sources;
        }
    }

    public void PlaySound(SoundType type)
    {
        if (Entry(type) is { } entry)
            PlaySound(entry);
    }

    public void PlaySound(SoundClipSettings clip) =>
        Sources.PlayOnce(clip.Clip, clip.Volume, clip.Type.ToString());

    public void PlayLoopedSound(SoundType type)
    {
        if (Entry(type) is { } entry)
            PlayLoopedSound(entry);
    }

    public void PlayLoopedSound(SoundClipSettings clip) =>
        Sources.PlayLooped(clip.Clip, clip.Volume, clip.Type.ToString());

    public void PlayMusic(MusicClipSettings? music) =>
        Sources.PlayMusic(music?.Clip, music?.Volume ?? 0, (music?.Type ?? MusicType.Default).ToString());

    /// <summary>
    /// The first entry of the type. A type without an entry is reported and stays silent: a
    /// window's button must not fail because a sound was left out of the list.
    /// </summary>
    private SoundClipSettings? Entry(SoundType type)
    {
        foreach (var entry in settings?.soundClips ?? [])
            if (entry.Type == type)
                return entry;
        GameLog.Warning($"[MSound] {type} sound is missing");
        return null;
    }
}
