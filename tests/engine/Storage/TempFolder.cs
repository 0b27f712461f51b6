/*
 * Gives a test its own directory on disk, with helpers that write, read and list entries by bare
 * name; disposing deletes it with its contents.
 */
namespace Glowdeck.Tests.Engine.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("glowdeck-settings-").FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Read(string name) => System.IO.File.ReadAllText(File(name));

    public void Write(string name, string text) => System.IO.File.WriteAllText(File(name), text);

    /// <summary>
    /// Covers top-level files and folders, sorted so that a test can compare the result with a
    /// fixed array.
    /// </summary>
    public string[] Names(string pattern = "*") =>
        Directory.GetFileSystemEntries(Path, pattern).Select(System.IO.Path.GetFileName).Order().ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
    }
}
