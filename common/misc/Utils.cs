/*
 * Static helpers that keep no changing state of their own: consent, screen size and layer
 * collisions are read from the engine at each call. Numbers are formatted in the current culture
 * but parsed in the invariant one. The nested Math, String, Time and BlendMode hide outer types of
 * the same names inside Utils, so the code spells out global::System.Math and
 * Glowdeck.Engine.BlendMode where it means those.
 */
using System.Globalization;
using System.Numerics;
using Glowdeck.Engine;

namespace Kestrune.Common.Misc;

/// <summary>Number formatting, versions, consent, time, plane geometry and screen-size helpers.</summary>
public static class Utils
{
    public enum BlendMode
    {
        Opaque = 0,
        Cutout = 1,
        Fade = 2,
        Transparent = 3,
    }

    /// <summary>
    /// Must stay sorted from largest to smallest, because FormatFloat takes the first threshold
    /// that the value reaches.
    /// </summary>
    private static readonly (double threshold, string suffix)[] s_suffixes =
    {
        (1e36, "ud"),
        (1e33, "dc"),
        (1e30, "nn"),
        (1e27, "ot"),
        (1e24, "sp"),
        (1e21, "sx"),
        (1e18, "qu"),
        (1e15, "qa"),
        (1e12, "tr"),
        (1e9, "b"),
        (1e6, "m"),
        (1e3, "k"),
    };

    /// <summary>A short display text: one decimal below 100, none below 1000, then a suffix per thousand.</summary>
    public static string FormatFloat(float value)
    {
        // Negative values of any size end here too, so -5000 gives "-5000" with no suffix.
        if (value < 100)
            return value.ToString("0.#", CultureInfo.CurrentCulture);
        if (value < 1000)
            return value.ToString("0", CultureInfo.CurrentCulture);
        // The suffix is chosen before rounding: 2600 gives "3k", and 999999 gives "1000k" rather
        // than "1m".
        foreach (var (threshold, suffix) in s_suffixes)
            if (value >= threshold)
                return (value / threshold).ToString("0", CultureInfo.CurrentCulture) + suffix;
        // Reached by NaN, for which each comparison above is false.
        return "";
    }

    /// <summary>
    /// Takes either decimal mark: "1,5" and "1.5" both give 1.5. A text with both, such as
    /// "1,234.5", becomes "1.234.5" and throws.
    /// </summary>
    public static float StringToFloat(string value) =>
        float.Parse(value.Replace(",", "."), NumberStyles.Any, CultureInfo.InvariantCulture);

    /// <summary>Application versions and the stored consent.</summary>
    public static class App
    {
        public static (int major, int minor, int patch) ParseVersion(string version)
        {
            // Drops ASCII letters and spaces, so "v1.12 beta" becomes "1.12" and yields (1, 12,
            // 0). At least two numeric parts are needed; "2" alone throws.
            var digits = new string(version.Where(c => !(char.IsAsciiLetter(c) || c == ' ')).ToArray());
            var numbers = digits.Split('.');
            return (
                int.Parse(numbers[0], CultureInfo.InvariantCulture),
                int.Parse(numbers[1], CultureInfo.InvariantCulture),
                0
            );
        }

        /// <summary>True when the app's version is not older than the needed one, compared major, minor, patch.</summary>
        public static bool IsVersionPlayable(
            (int major, int minor, int patch) needed,
            (int major, int minor, int patch) app
        ) => app.CompareTo(needed) >= 0;

        public static bool GdprConsent
        {
            // A missing key and a stored refusal both read as false, so this cannot tell whether
            // the player was ever asked.
            get =>
                GameEngine.Current.Store.HasKey("GDPRConsent")
                && GameEngine.Current.Store.GetInt("GDPRConsent", 0) == 1;
            set => GameEngine.Current.Store.SetInt("GDPRConsent", value ? 1 : 0);
        }
    }

    /// <summary>Distances in the horizontal plane and projections onto lines.</summary>
    public static class Math
    {
        /// <summary>
        /// Ignores the height Y and stays squared to spare a root: from (0, 0, 0) to (3, 9, 4) it
        /// gives 25.
        /// </summary>
        public static float PlaneDistSquared(Vector3 a, Vector3 b) =>
            (b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z);

        public static float PlaneDistSquared2D(Vector2 a, Vector2 b) =>
            (b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y);

        public static bool IsPlaneDistCloser(Vector3 a, Vector3 b, float dist) =>
            PlaneDistSquared(a, b) < dist * dist;

        /// <summary>
        /// As the exact opposite of the strict test above, a point at just the given distance
        /// counts as farther.
        /// </summary>
        public static bool IsPlaneDistFarther(Vector3 a, Vector3 b, float dist) =>
            !IsPlaneDistCloser(a, b, dist);

        /// <summary>
        /// Projects onto the endless line through a and b, not the segment: (15, 5) with a (0, 0)
        /// and b (10, 0) gives 150 / 100 = 1.5, hence (15, 0). When a equals b there is no
        /// direction, so a is returned instead of dividing by zero.
        /// </summary>
        public static Vector2 GetProjection(Vector2 point, Vector2 a, Vector2 b)
        {
            var d = b - a;
            float length = Vector2.Dot(d, d);
            return length == 0 ? a : a + d * (Vector2.Dot(point - a, d) / length);
        }
    }

    /// <summary>Text tests and random texts.</summary>
    public static class String
    {
        /// <summary>
        /// Covers the Russian alphabet; ё and Ё are named apart because their codes lie outside the
        /// ranges а-я and А-Я.
        /// </summary>
        public static bool DoesContainCyrillicSymbols(string text) =>
            text.Any(c => c is >= 'а' and <= 'я' or 'ё' or >= 'А' and <= 'Я' or 'Ё');

        public static string RandomString(int length)
        {
            const string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
            var random = new Random(Environment.TickCount);
            return new string(
                Enumerable.Range(0, length).Select(_ => chars[random.Next(chars.Length)]).ToArray()
            );
        }
    }

    /// <summary>Wall-clock conversions.</summary>
    public static class Time
    {
        public static double SecondsNow() => LocalTime.SecondsSinceYearOne();

        /// <summary>
        /// The text counts milliseconds, not seconds: "1000" is one second after the epoch, in UTC.
        /// </summary>
        public static DateTime UnixTimestampToDateTime(string timestamp) =>
            DateTime.UnixEpoch.AddMilliseconds(double.Parse(timestamp, CultureInfo.InvariantCulture));

        public static double ConvertDateTimeToUnixTimestamp(DateTime dateTime) =>
            global::System.Math.Floor((dateTime.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds);
    }

    /// <summary>The layers whose collisions with the given layer the physics settings keep.</summary>
    public static int GetPhysicsLayerMask(int currentLayer)
    {
        int mask = 0;
        // One bit per layer: collisions with layers 0 and 3 give 1 + 8 = 9. Layer 31 sets the sign
        // bit, so a valid mask can be negative.
        for (int layer = 0; layer < 32; layer++)
            if (Physics.GetLayerCollision(currentLayer, layer))
                mask |= 1 << layer;
        return mask;
    }

    /// <summary>
    /// Must list each keyword used in ChangeRenderMode, or one from an earlier mode would stay on
    /// the material.
    /// </summary>
    private static readonly string[] s_blendKeywords =
    {
        "_ALPHATEST_ON",
        "_ALPHABLEND_ON",
        "_ALPHAPREMULTIPLY_ON",
    };

    /// <summary>Switches a material between opaque, cut-out, faded and transparent drawing.</summary>
    public static void ChangeRenderMode(Material material, BlendMode mode)
    {
        var drawn = Glowdeck.Engine.BlendMode.Transparent;
        (int Src, int Dst, int ZWrite, string? Keyword, int Queue)? settings = mode switch
        {
            BlendMode.Opaque => (1, 0, 1, null, -1),
            BlendMode.Cutout => (1, 0, 1, "_ALPHATEST_ON", 2450),
            BlendMode.Fade => (5, 10, 0, "_ALPHABLEND_ON", 3000),
            BlendMode.Transparent => (1, 10, 0, "_ALPHAPREMULTIPLY_ON", 3000),
            _ => null,
        };
        // An undefined mode leaves before the first write, so the material is untouched.
        if (settings is not { } s)
            return;
        if (mode is BlendMode.Opaque or BlendMode.Cutout)
            drawn = Glowdeck.Engine.BlendMode.Opaque;
        material.Ints["_SrcBlend"] = s.Src;
        material.Ints["_DstBlend"] = s.Dst;
        material.Ints["_ZWrite"] = s.ZWrite;
        foreach (var keyword in s_blendKeywords)
            material.Keywords.Remove(keyword);
        if (s.Keyword is not null)
            material.Keywords.Add(s.Keyword);
        material.Queue = s.Queue;
        material.Blend = drawn;
    }

    /// <summary>The interface's reference size and pointer positions in it.</summary>
    public static class UI
    {
        /// <summary>The anchored position in <paramref name="to"/> that lies over <paramref name="from"/>.</summary>
        public static Vector2 SwitchToUiRect(RectTransform from, RectTransform to)
        {
            // Shift from the pivot to the rectangle's own origin: width 100, pivot 0.5 and X -50
            // give 0.
            static Vector2 Offset(RectTransform r)
            {
                var rect = r.LocalRect;
                return new Vector2(rect.Width * r.Pivot.X + rect.X, rect.Height * r.Pivot.Y + rect.Y);
            }
            var world = from.Position;
            var screenPoint = new Vector2(world.X, world.Y) + Offset(from);
            var local = to.ScreenToLocal(screenPoint);
            // Only computes the position; the caller has to assign it to the target.
            return to.AnchoredPosition + local - Offset(to);
        }

        public static Vector2 UIScreenSize
        {
            get
            {
                var screen = GameEngine.Current.Screen;
                int w = (int)screen.Size.X;
                int h = (int)screen.Size.Y;
                float longSide = global::System.Math.Max(w, h);
                float shortSide = global::System.Math.Min(w, h);
                float ratio = longSide / shortSide;
                float s,
                    l;
                // Long screens fix the short side at 750, squarer ones the long side at 1334: 1920
                // x 1080 gives (1333, 750), and 800 x 1000 gives (1067, 1334). Both screen sides
                // must be above zero, as the ratio divides by the shorter.
                if (ratio >= 1.5f)
                    (s, l) = (750, ratio * 750);
                else
                    (s, l) = (1334 / ratio, 1334);
                s = MathF.Round(s, MidpointRounding.ToEven);
                l = MathF.Round(l, MidpointRounding.ToEven);
                return w < h ? new Vector2(s, l) : new Vector2(l, s);
            }
        }

        /// <summary>
        /// Scales each axis by its own factor: on a 1920 x 1080 screen, (960, 540) becomes (666.5,
        /// 375).
        /// </summary>
        public static Vector2 InputToVirtualCoords(Vector2 position)
        {
            var size = UIScreenSize;
            var screen = GameEngine.Current.Screen.Size;
            return new Vector2(size.X * position.X / screen.X, size.Y * position.Y / screen.Y);
        }

        public static Vector2 InputToVirtualCoords(Vector3 position) =>
            InputToVirtualCoords(new Vector2(position.X, position.Y));
    }
}
