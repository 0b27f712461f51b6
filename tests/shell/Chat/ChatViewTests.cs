/*
 * Tests what the chat view does with its entries: how many it shows, which one it takes back when
 * it runs out, and how a donation looks and animates. The tests stop the chat first, so that no
 * scheduled post slips in between, then execute its message commands by hand, step the engine and
 * read the entries' texts. One test builds a small view of its own to get fewer entries than the
 * limit allows.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Chat;

public sealed class ChatViewTests
{
    [Fact]
    public void The_view_shows_one_more_than_its_count_and_hides_the_oldest_after_that()
    {
        using var game = ChatGame.Start();
        game.Chat.StopChat.Execute(Unit.Default);
        var viewer = game.Config.Viewers[0];
        int max = game.View._maxShownEntries;

        for (int i = 1; i <= max + 4; i++)
        {
            game.Chat.NewMessage.Execute((viewer, $"line {i}"));
            game.Engine.Step();
            var shown = game.ShownEntries();
            Assert.Equal(Math.Min(i, max + 1), shown.Count);
            Assert.EndsWith($"line {i}", shown[0]._messageText!.Value);
            Assert.EndsWith($"line {i - shown.Count + 1}", shown[^1]._messageText!.Value);
        }
    }

    [Fact]
    public void A_view_with_fewer_entries_than_it_may_show_reuses_the_oldest()
    {
        using var game = ChatGame.Start();
        game.Chat.StopChat.Execute(Unit.Default);
        var root = new SceneObject("SmallChat", rect: true);
        // Wired while inactive, as a scene is, so that the view finds its entries when it is created.
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var entries = new SceneObject("Entries", root.Transform, rect: true);
        entries.AddComponent<VerticalLayoutGroup>();
        for (int i = 0; i < 3; i++)
            ChatView.Entry(entries.Transform, root.RectTransform!);
        var view = root.AddComponent<UIEChat>();
        // Only three entries exist though four may be shown, so the fourth donation finds none
        // free and has to take over the oldest. Five donations of 10 to 50 therefore leave 50, 40
        // and 30.
        view._maxShownEntries = 4;
        view._entriesParent = entries.Transform;
        root.SetActive(true);
        game.Engine.RunFor(0.1f);

        var viewer = game.Config.Viewers[1];
        // All five are executed with no engine step between them, so entries are reused before
        // they have had time to grow in.
        for (int i = 1; i <= 5; i++)
            game.Chat.NewDonationMessage.Execute((viewer, i * 10));
        game.Engine.Step();

        var shown = entries
            .GetComponentsInChildren<UIEChatEntry>()
            .Where(e => e.SceneObject.ActiveSelf)
            .ToList();
        Assert.Equal(new[] { "50", "40", "30" }, shown.Select(e => e._donationAmountText!.Value));
        Assert.Equal(3, view.ShownEntries.Count);
    }

    [Fact]
    public void A_donation_stands_out_with_a_sparkle_from_its_amount_once_grown_in()
    {
        using var game = ChatGame.Start();
        game.Chat.StopChat.Execute(Unit.Default);
        var viewer = game.Config.Viewers[2];

        game.Chat.NewDonationMessage.Execute((viewer, 250));
        game.Engine.Step();
        var entry = game.ShownEntries()[0];
        Assert.True(entry.IsDonation);
        Assert.Equal($"<color=#35D6E8>{viewer.Username}</color> DONATED", entry._donationMessageText!.Value);
        Assert.Equal("250", entry._donationAmountText!.Value);
        // After a single step the entry is still growing, and the burst must wait until
        // ScaleUpSeconds have passed.
        Assert.Null(SceneObject.Find("Burst"));

        // The extra 0.05 seconds carry the run past the growth and into the swelling of the
        // amount. Two seconds later both the burst and the swelling must be over.
        game.Engine.RunFor(UIEChatEntry.ScaleUpSeconds + 0.05f);
        var burst = SceneObject.Find("Burst");
        Assert.NotNull(burst);
        Assert.True(entry._donationAmountText.Transform.LocalScale.X > 1, "the amount swells");
        game.Engine.RunFor(2);
        Assert.Null(SceneObject.Find("Burst"));
        Assert.Equal(Vector3.One, entry._donationAmountText.Transform.LocalScale);
    }

    /// <summary>
    /// Channels are scaled to 255 and rounded: 0.2078 gives 52.99, so 53, which is 35 in hex. In
    /// the second row 1.2 is clamped to FF, -0.5 to 00, and 0.5 gives 127.5, rounded to 128, or 80.
    /// The alpha of 0.3 leaves no trace in the code.
    /// </summary>
    [Theory]
    [InlineData(0.2078f, 0.8392f, 0.9098f, "35D6E8")]
    [InlineData(1.2f, -0.5f, 0.5f, "FF0080")]
    [InlineData(0, 0, 0, "000000")]
    public void A_name_colour_is_written_as_six_upper_case_digits_clamped_to_the_range(
        float r,
        float g,
        float b,
        string code
    ) => Assert.Equal(code, UIEChatEntry.ColorCode(new Color(r, g, b, 0.3f)));
}
