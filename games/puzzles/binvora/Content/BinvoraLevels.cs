/*
 * Holds the level sheets as text tables, which BinvoraLevelSheet parses as each entry is
 * constructed. That happens in the static initialisers, so one malformed table, such as one with a
 * third row or a weight of zero, throws while the class is being initialised and puts both arrays
 * out of reach, not just that level. BinvoraLevelBuilder uses a sheet's name for the template and
 * its root object, and the parser quotes it in errors, so a distinct name makes a bad table easy
 * to find. A colon with nothing after it is valid and makes an empty platform.
 */
using Vorlane7.Binvora.Building;

namespace Vorlane7.Binvora.Content;

/// <summary>
/// The levels: one line a row, the back row on top; platforms split by <c>|</c>, each its target,
/// a colon and its items' weights from the bottom up. Platforms count along the front row from
/// the left, then along the back row. The tests say which levels cannot be won within the
/// capacity, start won, or take fewer moves than the level before.
/// </summary>
public static class BinvoraLevels
{
    /// <summary>
    /// In each sheet of both arrays the targets add up to the same total as the weights. Edits must
    /// keep this, because moving items between platforms cannot change the sum. First lift has
    /// targets 4 + 2 and weights 4 + 2; its steps pick from platform 0 and drop on platform 1, and
    /// moving the 2 meets both targets. In Four corners the lower line is the front row, so targets
    /// 7 and 16 are platforms 0 and 1, and 9 and 5 above are 2 and 3. Reordering platforms in a
    /// sheet with steps changes which ones the steps name.
    /// </summary>
    public static readonly BinvoraLevelSheet[] Main =
    {
        new(
            "First lift",
            """
            4: 4 2 | 2:
            """,
            Steps: new[] { 0, 1 }
        ),
        new(
            "Two pals",
            """
            11: | 6: 6 3 8
            """
        ),
        new(
            "Seesaw",
            """
            10: | 2: 2 2 8
            """
        ),
        new(
            "Heavy lifting",
            """
            7: 7 6 2 8 | 16:
            """
        ),
        new(
            "Three's company",
            """
            6: 6 3 | 3: 7 1 | 8:
            """
        ),
        new(
            "Tea party",
            """
            15: 7 | 4: 4 3 | 3: 2 6
            """
        ),
        new(
            "Big and small",
            """
            9: 7 8 2 | 11: | 2: 2 3
            """
        ),
        new(
            "Pass it on",
            """
            13: 7 | 6: 3 6 | 8: 7 3 1
            """
        ),
        new(
            "Four corners",
            """
            9: 5 | 5: 4
            7: 7 9 7 | 16: 5
            """
        ),
        new(
            "Upstairs",
            """
            8: 6 | 11: 8
            7: 1 4 7 | 5: 5
            """
        ),
        new(
            "Sorting day",
            """
            2: 2 7 | 7: 2
            16: 4 1 6 | 6: 9
            """
        ),
        new(
            "Balance act",
            """
            4: 3 | 6: 6 4
            21: 9 1 | 6: 5 9
            """
        ),
        new(
            "Crowded shelf",
            """
            9: 5 9 | 6: 2
            4: 4 2 | 5: 2 | 4: 4
            """
        ),
        new(
            "Stepping stones",
            """
            13: 7 3 | 5: 5 2 5
            7: 7 | 13: 4 | 3: 8
            """
        ),
        new(
            "Long reach",
            """
            12: 6 6 | 10:
            7: 4 4 | 7: 8 3 | 8: 6 7
            """
        ),
        new(
            "Rush hour",
            """
            14: 8 8 | 8: 8 5 4
            16: 9 | 4: 9 | 25: 8 8
            """
        ),
        new(
            "Grand tidy",
            """
            7: 4 7 1 | 3: | 13: 5
            8: 2 | 2: 3 | 7: 7 3 8
            """
        ),
        new(
            "Tall order",
            """
            4: 8 | 5: 1 2 5 | 8: 5 9 4
            15: 9 6 | 8: | 9:
            """
        ),
        new(
            "Full house",
            """
            1: 6 6 | 18: 7 4 6 | 5: 5 1 5
            10: 1 | 6: | 3: 2
            """
        ),
        new(
            "Heavy hearts",
            """
            8: 8 | 5: 7 | 16: 4 1
            4: 5 | 7: 1 5 | 1: 6 4
            """
        ),
    };

    /// <summary>Drawn at random once the main levels are played.</summary>
    public static readonly BinvoraLevelSheet[] Cycling =
    {
        new(
            "Shuffle",
            """
            6: 3 | 13: 4
            3: 9 7 2 | 7: 3 1
            """
        ),
        new(
            "Carousel",
            """
            15: 7 9 1 | 16: 7 6
            7: 7 2 1 | 2:
            """
        ),
        new(
            "Market day",
            """
            8: | 1: 5
            11: 9 2 6 | 19: 2 | 2: 8 8 1
            """
        ),
        new(
            "Juggle",
            """
            9: | 6: 7
            5: 5 5 | 11: 5 1 6 | 13: 5 4 6
            """
        ),
        new(
            "Tower swap",
            """
            14: 7 1 | 5: 1
            9: 9 7 | 4: 5 2 | 7: 2 5
            """
        ),
        new(
            "Busy bees",
            """
            11: 3 4 8 | 9: 7 9 8 | 9: 2 2
            7: 3 | 2: | 8:
            """
        ),
        new(
            "Toy box",
            """
            2: 3 2 | 9: 9 2 2 | 4: 1 8 2
            11: | 2: 1 | 10: 8
            """
        ),
        new(
            "Rainy day",
            """
            3: 3 5 | 5: 3 3 | 6: 7 5
            8: | 12: 8 3 | 12: 9
            """
        ),
        new(
            "Pile up",
            """
            14: 3 | 8: 7
            16: 8 3 1 | 3: 5 8 9 | 4: 1
            """
        ),
        new(
            "Last crumb",
            """
            10: | 4: 3 4 5
            4: 4 3 4 | 12: 7 7 4 | 11:
            """
        ),
    };
}
