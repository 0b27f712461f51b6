using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>
/// The game's sounds, made in code: soft, short effects and the shell's music loop. Each clip is
/// rendered the first time it is asked for and kept for the life of the bank.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Lazy<AudioClip>> _clips = new();

    public SoundBank()
    {
        Add(SoundNames.ButtonClick, Recipes.ButtonClick);
        Add(SoundNames.PanelSlide, Recipes.PanelSlide);
        Add(SoundNames.Coin, Recipes.Coin);
        Add(SoundNames.Purchase, Recipes.Purchase);
        Add(SoundNames.WinFanfare, Recipes.WinFanfare);
        Add(SoundNames.Lose, Recipes.Lose);
        Add(SoundNames.Tap, Recipes.Tap);
        Add(SoundNames.Pop, Recipes.Pop);
        Add(SoundNames.ChatBlip, Recipes.ChatBlip);
        Add(SoundNames.DonationChime, Recipes.DonationChime);
        // The music takes a while to render; it plays as silence for the moment it is still being made.
        Add(SoundNames.ShellLoop, name => AudioClip.MadeInBackground(name, () => ShellMusic.Render(name)));
    }

    /// <summary>The bank of the running engine, made on first use.</summary>
    public static SoundBank Current => GameEngine.Current.Service(_ => new SoundBank());

    public IReadOnlyCollection<string> Names => _clips.Keys;

    public AudioClip this[string name] =>
        _clips.TryGetValue(name, out var clip)
            ? clip.Value
            : throw new KeyNotFoundException($"No sound '{name}'.");

    public AudioClip ButtonClick => this[SoundNames.ButtonClick];
    public AudioClip PanelSlide => this[SoundNames.PanelSlide];
    public AudioClip Coin => this[SoundNames.Coin];
    public AudioClip Purchase => this[SoundNames.Purchase];
    public AudioClip WinFanfare => this[SoundNames.WinFanfare];
    public AudioClip Lose => this[SoundNames.Lose];
    public AudioClip Tap => this[SoundNames.Tap];
    public AudioClip Pop => this[SoundNames.Pop];
    public AudioClip ChatBlip => this[SoundNames.ChatBlip];
    public AudioClip DonationChime => this[SoundNames.DonationChime];

    /// <summary>The shell's music, made to loop without a seam.</summary>
    public AudioClip ShellLoop => this[SoundNames.ShellLoop];

    private void Add(string name, Func<string, AudioClip> render) =>
        _clips[name] = new Lazy<AudioClip>(() => render(name));
}

/// <summary>The names the bank's sounds go by.</summary>
public static class SoundNames
{
    public const string ButtonClick = "button-click";
    public const string PanelSlide = "panel-slide";
    public const string Coin = "coin";
    public const string Purchase = "purchase";
    public const string WinFanfare = "win-fanfare";
    public const string Lose = "lose";
    public const string Tap = "tap";
    public const string Pop = "pop";
    public const string ChatBlip = "chat-blip";
    public const string DonationChime = "donation-chime";
    public const string ShellLoop = "shell-loop";
}
