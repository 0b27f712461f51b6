using System.Collections;
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.UI;

/// <summary>
/// One recycled line of the chat: a viewer's avatar beside either a message or a donation.
/// It grows in from nothing each time it is shown; a donation then sparkles.
/// </summary>
/// <remarks>
/// The toolkit lays every rectangle out again in each frame, so an entry that changes its text
/// needs no rebuild of its own to take its new height.
/// </remarks>
public sealed class UIEChatEntry : Component
{
    public const float ScaleUpSeconds = 0.18f;
    private const int SparkleCount = 6;

    public Image? _avatarImage;
    public SceneObject? _messagePart;
    public Text? _messageText;
    public SceneObject? _donationPart;
    public Text? _donationMessageText;
    public Text? _donationAmountText;

    /// <summary>The layer over the chat that a donation's sparkle flies on.</summary>
    public RectTransform? _effectsLayer;
    public Transform? _scaledPart;
    public Color _usernameColor = Color.White;

    private readonly CompositeDisposable _scaleUpDisposable = new();
    private bool _sparkleWhenGrown;
    private Tween? _amountPulse;

    public bool IsDonation => _donationPart?.ActiveSelf == true;

    protected override void OnLifecycleCreate()
    {
        Shrink();
        _ = ReadUsernameColor();
    }

    private async Task ReadUsernameColor()
    {
        if (await Managers.ResolveAsync<MConfig>() is { } config)
            _usernameColor = config.Chat.UsernamesColor;
    }

    protected override void OnLifecycleEnable()
    {
        Shrink();
        _scaleUpDisposable.Add(RoutineStream.Run(this, () => ScaleUp(ScaleUpSeconds)).Subscribe());
    }

    protected override void OnLifecycleDisable()
    {
        _scaleUpDisposable.Clear();
        _amountPulse?.Kill();
        _amountPulse = null;
        if (_donationAmountText is not null)
            _donationAmountText.Transform.LocalScale = Vector3.One;
        Shrink();
    }

    private void Shrink()
    {
        if (_scaledPart is not null)
            _scaledPart.LocalScale = Vector3.Zero;
    }

    public IEnumerator ScaleUp(float duration)
    {
        double start = GameEngine.Current.Time.Time;
        yield return null;
        while (true)
        {
            float t = (float)((GameEngine.Current.Time.Time - start) / duration);
            if (_scaledPart is not null)
                _scaledPart.LocalScale = Vector3.One * Math.Clamp(t, 0, 1);
            if (t > 1)
                break;
            yield return null;
        }
        if (_scaledPart is not null)
            _scaledPart.LocalScale = Vector3.One;
        if (_sparkleWhenGrown)
            Sparkle();
    }

    public void SetMessage(ViewerData viewer, string message)
    {
        Show(viewer, donation: false);
        if (_messageText is not null)
            _messageText.Value = $"<color=#{ColorCode(_usernameColor)}>{viewer.Username}: </color>{message}";
    }

    public void SetDonationMessage(ViewerData viewer, int donationAmount)
    {
        Show(viewer, donation: true);
        if (_donationMessageText is not null)
            _donationMessageText.Value =
                $"<color=#{ColorCode(_usernameColor)}>{viewer.Username}</color> DONATED";
        if (_donationAmountText is not null)
            _donationAmountText.Value = string.Format("{0}", donationAmount);
    }

    private void Show(ViewerData viewer, bool donation)
    {
        if (_avatarImage is not null)
            _avatarImage.Sprite = viewer.Avatar;
        _messagePart?.SetActive(!donation);
        _donationPart?.SetActive(donation);
        _sparkleWhenGrown = donation;
    }

    /// <summary>
    /// Stars thrown from the amount and a swell of it, once the entry has grown in. They fly from
    /// the far end of the line, so that the name stays readable under them.
    /// </summary>
    private void Sparkle()
    {
        _sparkleWhenGrown = false;
        if (_donationAmountText is null)
            return;
        if (_effectsLayer is not null)
            UiEffects.Burst(_effectsLayer, _donationAmountText.Rect, Icon.Star, SparkleCount);
        _amountPulse = UiEffects.Pulse(_donationAmountText.SceneObject, beats: 2);
    }

    /// <summary>Red, green and blue as six upper-case hexadecimal digits, for a colour tag.</summary>
    public static string ColorCode(Color color)
    {
        static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return $"{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}";
    }
}
