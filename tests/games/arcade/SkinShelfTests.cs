/*
 * Tests the skin shelf on a small scene built in code: pages of cells in a paged view, dots for
 * the current page, and the offer to buy or watch an ad. Bed puts the scene together, builds the
 * shelf and steps the engine once, after which a test reads the shelf, view and dots directly.
 * Cell, Skin and Progress are the least that the shelf and the offer can work with. The offer is
 * also tested by itself, without a shelf.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Vorlane7.Arcade.Skins;
using Xunit;

namespace Glowdeck.Tests.Games.Arcade;

public sealed class SkinShelfTests
{
    /// <summary>
    /// Keeps only the id it is given, which lets a test tell which skin a cell stands for; the
    /// border, sprite and click are dropped.
    /// </summary>
    private sealed class Cell : SkinCell
    {
        protected override void SetBorderColour(Color colour) { }

        public override void Init(int id, Sprite? previewSprite, Action onClick) => Id = id;
    }

    private sealed class Skin : ISkinItem
    {
        public int Id { get; init; }
        public Sprite? Preview => null;
        public int Weight { get; set; } = 1;
        public bool IsUnlocked { get; set; }
    }

    /// <summary>A paged view with its pages and dots parents, and a shelf over it.</summary>
    private sealed class Bed : IDisposable
    {
        /// <summary>
        /// Made in a field initialiser, so the engine is there before the constructor creates its
        /// first scene object.
        /// </summary>
        public readonly GameEngine Engine = new();
        public readonly PagedScrollView View;
        public readonly RectTransform Dots;
        public readonly SkinShelf<Cell, Skin> Shelf;

        public Bed(params int[] pageSizes)
        {
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            var view = new SceneObject("View", canvas.Transform, rect: true);
            view.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
            View = view.AddComponent<PagedScrollView>();
            var pages = new SceneObject("Pages", view.Transform, rect: true);
            View.Content = pages.RectTransform;
            Dots = new SceneObject("Dots", canvas.Transform, rect: true).RectTransform!;
            // Ids run on across the pages: sizes 9 and 4 give 0 to 8, then 9 to 12. The queries
            // below raise this counter as they run, so the ToList calls are needed to number each
            // skin once.
            int id = 0;
            var skins = pageSizes
                .Select(n => Enumerable.Range(0, n).Select(_ => new Skin { Id = id++ }).ToList())
                .ToList();
            Shelf = new SkinShelf<Cell, Skin>(View, pages.RectTransform!, Dots, skins, Offer(0));
            Shelf.Build(
                new Template("Page", () => new SceneObject("Page", rect: true)),
                new Template<Cell>("Cell", () => new SceneObject("Cell", rect: true).With<Cell>()),
                new Template("Dot", () => new SceneObject("Dot", rect: true).With<Image>()),
                new CompositeDisposable()
            );
            Engine.Step();
        }

        /// <summary>
        /// Read afresh on each use, in child order, so a test can compare the dots before and after
        /// a page turn.
        /// </summary>
        public float[] DotAlphas =>
            Dots.Children.Select(d => d.SceneObject.GetComponent<Image>()!.Color.A).ToArray();

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void One_page_neither_scrolls_nor_shows_dots_and_more_pages_show_the_current_one()
    {
        using (var one = new Bed(9))
        {
            Assert.False(one.View.Horizontal);
            Assert.False(one.Dots.SceneObject.ActiveSelf);
            Assert.Equal(9, Assert.Single(one.Shelf.Cells).Count);
        }
        using var two = new Bed(9, 4);
        Assert.True(two.View.Horizontal);
        Assert.True(two.Dots.SceneObject.ActiveSelf);
        Assert.Equal(new[] { 9, 4 }, two.Shelf.Cells.Select(p => p.Count));
        Assert.Equal(12, two.Shelf.Cell(12)!.Id);
        // Pages of 9 and 4 end at id 12, so 13 is the first id without a cell and must give null.
        Assert.Null(two.Shelf.Cell(13));
        Assert.True(two.DotAlphas[0] > two.DotAlphas[1]);
        // No engine step follows, so the dots have to change within this call.
        two.View.GoToPage(1);
        Assert.True(two.DotAlphas[1] > two.DotAlphas[0]);
    }

    [Theory]
    [InlineData(true, 500, 600, true, true)]
    [InlineData(true, 500, 499, true, false)]
    [InlineData(false, 3000, 9000, false, true)]
    public void The_offer_shows_while_a_skin_is_locked_and_opens_when_the_money_covers_it(
        bool hasLocked,
        int price,
        int money,
        bool shown,
        bool interactable
    )
    {
        using var engine = new GameEngine();
        var offer = Offer(money);
        offer.Show(hasLocked, price);
        Assert.Equal((shown, shown), (offer.Buy!.SceneObject.ActiveSelf, offer.Ad!.SceneObject.ActiveSelf));
        // Interactable follows the money alone: in the third row both buttons are hidden, yet 9000
        // covers 3000 and Buy stays interactable.
        Assert.Equal(interactable, offer.Buy.Interactable);
        Assert.Equal(price.ToString(), offer.Price!.Value);
    }

    private sealed class Progress(int money) : ISkinProgress
    {
        public ReactiveProperty<int> Money { get; } = new(money);
        public ReactiveProperty<int> SelectedSkinId { get; } = new();

        public bool IsSkinUnlocked(int id) => false;
    }

    /// <summary>
    /// The two delegates answer with constants whatever they are asked. The price that the offer
    /// test expects is the one passed to Show, not the 300 here.
    /// </summary>
    private static SkinOffer Offer(int money) =>
        new(new Progress(money), (_, _) => 300, _ => 1)
        {
            Buy = new SceneObject("Buy", rect: true).AddComponent<Button>(),
            Ad = new SceneObject("Ad", rect: true).AddComponent<Button>(),
            Price = new SceneObject("Price", rect: true).AddComponent<Text>(),
        };
}

internal static class SceneObjectWith
{
    /// <summary>
    /// Returns the object instead of the new component, so a template's factory can stay a single
    /// expression.
    /// </summary>
    public static SceneObject With<T>(this SceneObject obj)
        where T : Component, new()
    {
        obj.AddComponent<T>();
        return obj;
    }
}
