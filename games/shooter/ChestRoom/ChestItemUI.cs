using Glowdeck.Engine;

namespace _Scripts._UI;

/// <summary>One chest of the chest room: the closed chest as a button over the prize it reveals.</summary>
public sealed class ChestItemUI : Component
{
    public const string IdleTrigger = "idle";
    public const string OpenTrigger = "open";

    /// <summary>The state a chest rests in while shut.</summary>
    public const string ShutState = "Shut";

    public Button? LockedButton;
    public Text? rewardAmount;
    public SceneObject? moneyReward;
    public Image? skinReward;
    public Animator? animator;

    public bool IsOpened { get; set; }

    /// <summary>Shut again for a new showing: the lid back on and no prize in sight.</summary>
    public void Close()
    {
        IsOpened = false;
        moneyReward?.SetActive(false);
        skinReward?.SceneObject.SetActive(false);
        if (animator is not null)
        {
            animator.ResetTrigger(OpenTrigger);
            animator.ResetTrigger(IdleTrigger);
            animator.Play(ShutState);
        }
        if (LockedButton is not null)
        {
            LockedButton.SceneObject.SetActive(true);
            LockedButton.Enabled = true;
            LockedButton.Interactable = true;
        }
    }
}
