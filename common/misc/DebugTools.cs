using Glowdeck.Engine;
using Vorlane7.DevTools;

namespace Kestrune.Common.Misc
{
    /// <summary>
    /// The developer overlay: shows the console and the frame-rate display as configured, and
    /// signals every exception, by its crash image or else by opening the console. Unless forced
    /// on, it switches its own object off, so a scene may carry it in every build.
    /// </summary>
    public sealed class DebugTools : Component
    {
        public bool _forceExecutionInNonDevEnvironment;
        public bool _console;
        public bool _fps;
        public Image? _crashSignalImage;
        public SceneObject? _consoleRootObj;
        public SceneObject? _fpsRootObj;

        private Log? _listening;

        protected override void OnLifecycleEnable()
        {
            if (!_forceExecutionInNonDevEnvironment)
            {
                SceneObject.SetActive(false);
                return;
            }
            if (_crashSignalImage.IsAlive())
                _crashSignalImage!.SceneObject.SetActive(false);
            // Listening once is enough: the overlay hears every exception until the run ends.
            if (_listening is null)
            {
                _listening = GameEngine.Current.Log;
                _listening.MessageLogged += OnMessage;
            }
            _consoleRootObj?.SetActive(_console);
            _fpsRootObj?.SetActive(_fps);
        }

        private void OnMessage(string message, string stackTrace, LogKind kind)
        {
            if (kind != LogKind.Exception)
                return;
            if (_crashSignalImage.IsAlive())
            {
                _crashSignalImage!.SceneObject.SetActive(true);
                return;
            }
            // This runs inside the log's own report of an exception, so it must not throw another.
            if (
                _consoleRootObj.IsAlive()
                && _consoleRootObj!.GetComponent<DeviceConsole>() is { uiContainer: not null } console
            )
                console.SetVisible(true);
        }
    }
}
