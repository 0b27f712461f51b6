/*
 * Picks random enumeration values from a list sorted by numeric value, and counts declared names.
 */
namespace Tesselkit.Core.Extensions;

/// <summary>Random values and counts of enumeration types.</summary>
public static class EnumExtension
{
    public static T RandomFrom<T>()
        where T : struct, Enum => Ascending<T>().GetRandomElement();

    public static T RandomFromWithExclude<T>(T excludeValue)
        where T : struct, Enum =>
        Ascending<T>().Where(v => !v.Equals(excludeValue)).ToList().GetRandomElement();

    public static int EntriesCount<T>()
        where T : struct, Enum => Enum.GetNames<T>().Length;

    /// <summary>
    /// Enum.GetValues sorts by unsigned magnitude, placing negatives last; comparing as decimal
    /// gives -1, 0, 1.
    /// </summary>
    private static List<T> Ascending<T>()
        where T : struct, Enum => Enum.GetValues<T>().OrderBy(v => Convert.ToDecimal(v)).ToList();
}
