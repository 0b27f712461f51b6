/*
 * Drives the Boot helper of LoadingScreenTests under a hidden desktop session and saves each state
 * as a PNG at two sizes. The first boot goes from waiting to loaded; the second asks for a scene
 * that does not exist.
 */
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Xunit;
using Boot = Glowdeck.Tests.Games.Shooter.LoadingScreenTests.Boot;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>The loading screen drawn by the real renderer while it waits, once loaded, and after a failed load.</summary>
public sealed class LoadingScreenPictureTests
{
    private static void Shot(DesktopSession session, string name)
    {
        session.RunFrames(1);
        foreach (var (w, h, suffix) in new[] { (1080, 1920, ""), (540, 960, "-540") })
            PngWriter.Save(WindowTest.PicturePath($"{name}{suffix}.png"), session.Capture(w, h), w, h);
    }

    [Fact]
    public void The_boot_screen_is_pictured_loading_loaded_and_failed()
    {
        if (WindowTest.NoDisplay())
            return;
        using (var boot = new Boot(withInterface: false))
        using (
            var session = DesktopSession.Open(boot.Engine, new WindowOptions { Hidden = true, VSync = false })
        )
        {
            // Without the screen manager the registration cannot finish, so the screen stays in
            // its loading state until AddInterface is called.
            session.RunFrames(60);
            Shot(session, "zestmark-loading");
            boot.AddInterface();
            // RunUntil stops as soon as loading is complete, so the picture is taken before the
            // screen leaves with its scene.
            Assert.True(boot.Engine.RunUntil(() => boot.Screen!.IsLoadingComplete, 3));
            Shot(session, "zestmark-loading-done");
        }
        using (var boot = new Boot(gameScene: "Nowhere", bootInterface: true))
        using (
            var session = DesktopSession.Open(boot.Engine, new WindowOptions { Hidden = true, VSync = false })
        )
        {
            session.RunFrames(30);
            Shot(session, "zestmark-loading-failed");
        }
    }
}
