namespace Glowdeck.Art.Sound;

/// <summary>Equal-tempered note frequencies, with A4 at 440 Hz.</summary>
public static class Notes
{
    private static readonly string[] Names =
    {
        "C",
        "C#",
        "D",
        "D#",
        "E",
        "F",
        "F#",
        "G",
        "G#",
        "A",
        "A#",
        "B",
    };

    /// <summary>The frequency of a MIDI note number (60 is middle C).</summary>
    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>The MIDI number of a name like "C4", "F#3" or "Bb2".</summary>
    public static int Number(string name)
    {
        int split = name.Length - 1;
        while (split > 0 && (char.IsDigit(name[split - 1]) || name[split - 1] == '-'))
            split--;
        string letter = name[..split];
        int octave = int.Parse(name[split..], System.Globalization.CultureInfo.InvariantCulture);
        int shift = 0;
        if (letter.Length == 2 && letter[1] == 'b')
        {
            shift = -1;
            letter = letter[..1];
        }
        int index = Array.IndexOf(Names, letter.ToUpperInvariant());
        if (index < 0)
            throw new FormatException($"Not a note: {name}");
        return 12 * (octave + 1) + index + shift;
    }

    public static double Hz(string name) => Midi(Number(name));
}
