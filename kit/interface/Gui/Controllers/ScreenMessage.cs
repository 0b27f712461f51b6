using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Gui.Controllers.Elements;
using Vorlane7.Utils;

namespace Vorlane7.Gui.Controllers;

/// <summary>
/// The toast screen the manager's message shortcuts reach: short lines that drop in under the
/// newest, stay a few seconds and fade, at most a handful at once, and a connection indicator that
/// stays while anyone still waits for the network.
/// </summary>
public class ScreenMessage : GuiController
{
    /// <summary>The yellow of a warning.</summary>
    public static readonly Color WarningColor = new(1, 235 / 255f, 4 / 255f, 1);

    public int _maxMessages = 5;
    public Template? _messageElemTemplate;
    public RectTransform? _layoutRoot;
    public float _showInfoDuration = 3;
    public float _slideUpDuration = 0.25f;
    public Vector2 _defaultMessagesPosition = new(0, 440);
    public ConnectionElement? _connectionElement;
    private int _retainCount;
    private Routine? _slideMessagesUp;

    /// <summary>How many callers still want the connection indicator.</summary>
    public int RetainCount => _retainCount;

    public void ShowAlert(string message) => ShowText(message, null);

    public virtual void ShowMessage(string message) => ShowText(message, Color.White);

    /// <summary>A yellow line, after <paramref name="delay"/> seconds of game time when that is above 0.</summary>
    public virtual void ShowWarning(string message, float delay)
    {
        if (delay > 0)
        {
            StartRoutine(DelayedWarning(message, delay));
            return;
        }
        ShowText(message, WarningColor);
    }

    private IEnumerator DelayedWarning(string message, float delay)
    {
        yield return Wait.Seconds(delay);
        ShowWarning(message, -1);
    }

    public virtual void ShowText(string message, Color? color)
    {
        if (_messageElemTemplate is null || _layoutRoot is null)
            return;
        var line = _messageElemTemplate.CreateInParent<MessageElement>(_layoutRoot, saveOffests: false);
        line?.Init(message, _showInfoDuration, color);

        // Lines on their way out still count until they are gone.
        int excess = _layoutRoot.ChildCount - _maxMessages;
        for (int i = 0; i < excess; i++)
            _layoutRoot.GetChild(i).SceneObject.GetComponent<MessageElement>()?.Hide();

        if (QualityConfigurations.Current.Index <= 0)
            return;
        if (_slideMessagesUp is not null)
            StopRoutine(_slideMessagesUp);
        float lineHeight = ((RectTransform)_messageElemTemplate.Prototype.Transform).Size.Y;
        var from = _layoutRoot.AnchoredPosition - new Vector2(0, lineHeight);
        _slideMessagesUp = StartRoutine(Slide(from, _defaultMessagesPosition, _slideUpDuration));
    }

    // The block first drops by a line, then glides up into its place on real time.
    private IEnumerator Slide(Vector2 from, Vector2 to, float duration)
    {
        float elapsed = 0;
        while (true)
        {
            float progress = duration > 0 ? elapsed / duration : 2;
            _layoutRoot!.AnchoredPosition = Vector2.Lerp(from, to, Math.Min(progress, 1));
            if (progress > 1)
                break;
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        _slideMessagesUp = null;
    }

    /// <summary>
    /// Each caller that starts waiting shows the indicator; when one stops, the screen fades out
    /// and the indicator reappears at full strength only if someone still waits.
    /// </summary>
    public virtual void ShowConnection(bool connecting, string message)
    {
        if (connecting)
        {
            _retainCount++;
            AnimateOpen();
            _connectionElement?.Show(_retainCount > 0, message);
            return;
        }
        _retainCount--;
        OnClose = () =>
        {
            _connectionElement?.Show(_retainCount > 0, message);
            Alpha = 1;
        };
        AnimateClose();
    }

    public override void Dispose()
    {
        StopAllRoutines();
        _slideMessagesUp = null;
        base.Dispose();
    }

    protected override void OnLifecycleDestroy()
    {
        Dispose();
        // A screen gone for good also leaves the scene's trigger broadcast.
        base.OnLifecycleDestroy();
    }
}
