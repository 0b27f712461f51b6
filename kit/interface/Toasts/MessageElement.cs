using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Gui.Controllers.Elements;

/// <summary>
/// One toast line. It plays "show", and after its time "hide"; pushed out early it plays
/// "quick_hide". The end of either hide calls <see cref="Kill"/> (an animation event "Kill").
/// At the lowest graphics quality it skips the animation and is simply removed.
/// </summary>
public class MessageElement : Component, IAnimationEventHandler
{
    public const string KillEvent = "Kill";

    public Text? _messageText;
    public Animator? _animator;
    private bool _isHiding;

    public bool IsHiding => _isHiding;

    public string Message => _messageText?.Value ?? "";

    public void Init(string text, float time, Color? color = null)
    {
        if (_messageText is not null)
        {
            _messageText.Value = text;
            if (color is { } c)
                _messageText.Color = c;
        }
        if (Animated)
        {
            _animator?.SetTrigger("show");
            this.StartBehaviourTimer(time, false, true, () => _animator?.SetTrigger("hide"));
        }
        else
            this.StartBehaviourTimer(time, false, true, Kill);
    }

    public void Hide()
    {
        if (_isHiding)
            return;
        _isHiding = true;
        if (Animated)
            _animator?.SetTrigger("quick_hide");
        else
            Kill();
    }

    public void Kill() => SceneObject.Destroy(SceneObject);

    public void OnAnimationEvent(AnimationEvent e)
    {
        if (e.Name == KillEvent)
            Kill();
    }

    private static bool Animated => QualityConfigurations.Current.Index > 0;
}
