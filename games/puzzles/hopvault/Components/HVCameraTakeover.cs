using Glowdeck.Engine;

namespace Vorlane7.Hopvault.Components;

/// <summary>
/// Takes the screen and the taps from the shell's menu camera for as long as it is enabled, and
/// hands them back, so that a round that ends without the shell's finish still leaves the menu seen.
/// </summary>
public sealed class HVCameraTakeover : Component
{
    private readonly List<SceneObject> _switchedOff = new();

    protected override void OnLifecycleEnable()
    {
        foreach (var camera in GameEngine.Current.Registry<Camera>().Items.ToArray())
        {
            var obj = camera.SceneObject;
            if (obj != SceneObject && obj.CompareTag(Tags.MainCamera) && camera.Target is null)
            {
                obj.SetActive(false);
                _switchedOff.Add(obj);
            }
        }
    }

    protected override void OnLifecycleDisable()
    {
        foreach (var obj in _switchedOff)
            if (obj.IsAlive())
                obj.SetActive(true);
        _switchedOff.Clear();
    }
}
