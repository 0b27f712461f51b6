/*
 * Parse walks the text once, adding one TextChar per code point and letting TryTag consume each
 * colour tag it meets. The open colours form a stack shared by the two methods, with depth as the
 * number of tags still open. A return of zero from TryTag means no tag, and the bracket is then
 * added as an ordinary character.
 */
using System.Globalization;
using System.Text;

namespace Glowdeck.Engine;

/// <summary>A character to lay out, with the colour its tags gave it.</summary>
internal struct TextChar
{
    public int Codepoint;
    public bool Tinted;
    /// <summary>
    /// Holds a default value unless Tinted is set, so check that first.
    /// </summary>
    public Color Color;
}

/// <summary>
/// Turns text with colour tags (<c>&lt;color=#RRGGBB&gt;..&lt;/color&gt;</c>, nestable, alpha
/// optional) into characters. Anything that is not a well-formed tag stays as written.
/// </summary>
internal static class RichText
{
    public static void Parse(string text, bool rich, List<TextChar> into)
    {
        into.Clear();
        Span<Color> stack = stackalloc Color[8];
        int depth = 0;
        for (int i = 0; i < text.Length; )
        {
            if (rich && text[i] == '<')
            {
                int used = TryTag(text, i, stack, ref depth);
                if (used > 0)
                {
                    i += used;
                    continue;
                }
            }
            // An unpaired surrogate becomes the replacement character and advances by one, so
            // malformed text cannot stall the loop.
            if (!Rune.TryGetRuneAt(text, i, out var rune))
                rune = Rune.ReplacementChar;
            into.Add(
                new TextChar
                {
                    Codepoint = rune.Value,
                    Tinted = depth > 0,
                    Color = depth > 0 ? stack[Math.Min(depth, stack.Length) - 1] : default,
                }
            );
            i += Math.Max(1, rune.Utf16SequenceLength);
        }
    }

    private static int TryTag(string text, int at, Span<Color> stack, ref int depth)
    {
        var rest = text.AsSpan(at);
        if (rest.StartsWith("</color>", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with nothing open is still consumed and leaves the depth at zero.
            if (depth > 0)
                depth--;
            return "</color>".Length;
        }
        if (!rest.StartsWith("<color=#", StringComparison.OrdinalIgnoreCase))
            return 0;
        int close = rest.IndexOf('>');
        if (close < 0)
            return 0;
        var hex = rest.Slice("<color=#".Length, close - "<color=#".Length);
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, null, out uint v))
            return 0;
        // Six digits get full alpha appended: FF8000 becomes FF8000FF, giving red 1, green about
        // 0.5, blue 0 and alpha 1.
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        var color = new Color(
            ((v >> 24) & 0xFF) / 255f,
            ((v >> 16) & 0xFF) / 255f,
            ((v >> 8) & 0xFF) / 255f,
            (v & 0xFF) / 255f
        );
        // Depth keeps counting past the eight stored colours so that closing tags still pair up; a
        // ninth nested tag shows the eighth colour.
        if (depth < stack.Length)
            stack[depth] = color;
        depth++;
        return close + 1;
    }
}
