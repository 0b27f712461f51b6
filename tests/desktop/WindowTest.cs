namespace Glowdeck.Tests.Desktop;

/// <summary>Window tests need a display; without one (DISPLAY unset) they return early with a note.</summary>
internal static class WindowTest
{
    public static bool NoDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        Console.WriteLine("No DISPLAY: window test not exercised.");
        return true;
    }

    /// <summary>Where tests leave the pictures they take, for a person to look at.</summary>
    public static string PicturePath(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "pictures");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }
}
