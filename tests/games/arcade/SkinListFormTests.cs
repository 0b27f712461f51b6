/*
 * Fixes the stored text of the unlocked flags and how it is read back and fitted to the number of
 * skins. Read forgives odd entries but gives null for text that is not a whole array.
 */
using Vorlane7.Arcade.Progress;
using Xunit;

namespace Glowdeck.Tests.Games.Arcade;

public sealed class SkinListFormTests
{
    [Fact]
    public void The_stored_list_is_a_compact_array_of_unlocked_flags_that_reads_back_as_written()
    {
        var text = SkinListForm.Write(new[] { true, false, true });
        Assert.Equal("[{\"IsUnlocked\":true},{\"IsUnlocked\":false},{\"IsUnlocked\":true}]", text);
        Assert.Equal(new[] { true, false, true }, SkinListForm.Read(text));
        Assert.Equal("[]", SkinListForm.Write(Array.Empty<bool>()));
    }

    [Theory]
    [InlineData("[{\"IsUnlocked\":true,\"Extra\":1}, {\"IsUnlocked\":\"yes\"}, 7]", "TFF")]
    [InlineData("  [ ]  ", "")]
    [InlineData("[{\"IsUnlocked\":true}", null)]
    [InlineData("{}", null)]
    [InlineData("", null)]
    public void An_entry_without_a_true_flag_reads_as_locked_and_text_that_is_no_array_reads_as_no_list(
        string text,
        string? flags
    )
    {
        // Null and an empty list are told apart here. In the first row "yes" and the bare 7 still
        // take a place each, as locked, so entries keep their positions.
        var read = SkinListForm.Read(text);
        Assert.Equal(flags, read is null ? null : string.Concat(read.Select(f => f ? 'T' : 'F')));
    }

    [Theory]
    [InlineData("", 3, "TFF")]
    [InlineData("FT", 4, "TTFF")]
    [InlineData("FFFFT", 2, "TFFFT")]
    public void Fitting_fills_missing_skins_locked_keeps_extra_ones_and_always_unlocks_skin_0(
        string stored,
        int skins,
        string fitted
    )
    {
        // "FT" for 4 skins: skin 0 is forced open, skin 1 keeps its flag and two locked ones are
        // added, giving "TTFF".
        var fit = SkinListForm.Fit(stored.Select(c => c == 'T').ToList(), skins);
        Assert.Equal(fitted, string.Concat(fit.Select(f => f ? 'T' : 'F')));
    }
}
