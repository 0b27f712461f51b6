using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;

namespace Vorlane7.Arcade.Sound;

/// <summary>
/// The sound manager of an arcade game: plays its music, short sounds and looped sound through
/// the game's sound contract, and mutes all three with the game's stored sound switch. Switching
/// sound on starts the music again from its beginning. Each game says where its contracts, its
/// switch and its clips are.
/// </summary>
public abstract class ArcadeSoundManager<TContract, TType> : Component
    where TContract : Contract<TContract>, ISoundContract<TType>, new()
    where TType : struct, Enum
{
    public AudioSource? musicSource;
    public AudioSource? soundSource;
    public AudioSource? loopedSoundSource;

    private TContract? _contract;
    private ReactiveProperty<bool>? _soundEnabled;
    private SoundSources? _sources;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    /// <summary>
    /// A manager of the game's kind under the parent, with its three sources beneath it, so that
    /// they fall silent when the scene leaves; <paramref name="configure"/> gives it its clips.
    /// </summary>
    public static TManager Build<TManager>(Transform? parent, Action<TManager> configure)
        where TManager : ArcadeSoundManager<TContract, TType>, new()
    {
        var root = new SceneObject("Sound", parent);
        root.SetActive(false);
        var manager = root.AddComponent<TManager>();
        configure(manager);
        manager.musicSource = Source("Music", root.Transform);
        manager.soundSource = Source("Sounds", root.Transform);
        manager.loopedSoundSource = Source("Looped", root.Transform);
        root.SetActive(true);
        return manager;
    }

    private static AudioSource Source(string name, Transform parent) =>
        new SceneObject(name, parent).AddComponent<AudioSource>();

    /// <summary>The game's container of contracts, where the sound contract is registered.</summary>
    protected abstract Container Common { get; }

    /// <summary>Awaits the game's stored sound switch; none when this manager went first.</summary>
    protected abstract Task<ReactiveProperty<bool>?> SoundSwitch();

    /// <summary>The clip and volume listed for a sound type, if any.</summary>
    protected abstract (AudioClip? Clip, float Volume)? Entry(TType type);

    /// <summary>Starts the game's music.</summary>
    protected abstract void StartMusic();

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        _contract = this.Get<TContract>();
        _soundEnabled = await SoundSwitch();
        if (_soundEnabled is null || !IsActiveAndEnabled)
            return;
        var life = _lifetimeDisposables;
        life.Add(_contract.PlaySound.Subscribe(PlaySound));
        life.Add(_soundEnabled.Where(on => on).Subscribe(_ => StartMusic()));
        life.Add(_contract.PlayLoopedSound.Subscribe(PlayLoopedSound));
        life.Add(_contract.StopLoopedSound.Subscribe(_ => Sources.StopLooped()));
        // The contract stays registered until the scene's container is emptied, as the windows
        // that play through it may outlive this manager's enabling.
        if (Common.Resolve<TContract>() != _contract)
            Common.Register(_contract);
        life.Add(_soundEnabled.Subscribe(Sources.Mute));
    }

    /// <summary>The three sources as set on this manager, played under the stored sound switch.</summary>
    protected SoundSources Sources
    {
        get
        {
            _sources ??= new SoundSources(() => _soundEnabled?.Value == true);
            _sources.Music = musicSource;
            _sources.Sound = soundSource;
            _sources.Looped = loopedSoundSource;
            return _sources;
        }
    }

    /// <summary>Plays the first clip listed for the type.</summary>
    public void PlaySound(TType type)
    {
        if (Entry(type) is { } entry)
            Sources.PlayOnce(entry.Clip, entry.Volume, type.ToString());
    }

    /// <summary>Loops the first clip listed for the type on the looping source.</summary>
    public void PlayLoopedSound(TType type)
    {
        if (Entry(type) is { } entry)
            Sources.PlayLooped(entry.Clip, entry.Volume, type.ToString());
    }
}
