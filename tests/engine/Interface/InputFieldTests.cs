/*
 * Checks the single-line text field: focus, typing, editing keys, the end of an edit, and the
 * movement of caret and text. Field builds a masked field with its text and caret as children, and
 * Keys queues text and key presses and runs one frame. A field takes typed text only while
 * focused, which the tests bring about by clicking on it or by calling ActivateInputField. Focus
 * is shared between fields, so activating one takes it from the other.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

public sealed class InputFieldTests
{
    /// <summary>
    /// The middle of the field that Field builds: 100 + 400 / 2 and 100 + 80 / 2.
    /// </summary>
    private static readonly Vector2 OnField = new(300, 140);
    private static readonly Vector2 Elsewhere = new(800, 1500);

    /// <summary>A 400 x 80 field at (100, 100) from the bottom left, with its text and caret.</summary>
    private static InputField Field()
    {
        var canvas = Ui.Canvas();
        var box = Ui.Rect(
            canvas.Transform,
            "Field",
            Vector2.Zero,
            new Vector2(100, 100),
            new Vector2(400, 80)
        );
        box.AddComponent<Image>();
        box.AddComponent<Mask>();
        var field = box.AddComponent<InputField>();
        var text = new SceneObject("Text", box.Transform, rect: true);
        text.RectTransform!.Stretch();
        field.TextComponent = text.AddComponent<Text>();
        var caret = new SceneObject("Caret", box.Transform, rect: true);
        // The caret is anchored to the field's left edge, halfway up, with its pivot on its own
        // left side. Its AnchoredPosition.X can therefore be read as the distance from the left
        // edge of the field.
        caret.RectTransform!.Place(
            new Vector2(0, 0.5f),
            Vector2.Zero,
            new Vector2(4, 40),
            new Vector2(0, 0.5f)
        );
        field.Caret = caret.AddComponent<Image>();
        return field;
    }

    private static void Keys(GameEngine engine, string typed, params KeyCode[] then)
    {
        // Text and keys arrive in the same frame, and the tests rely on the text being applied
        // before the keys, which then act in the order given.
        var keys = KeyInput.Of(engine);
        keys.QueueText(typed);
        foreach (var key in then)
            keys.QueuePress(key);
        engine.Step();
    }

    /// <summary>
    /// In the third case Home puts the caret at 0, Delete removes "h" and the right arrow moves to
    /// 1. In the fourth the caret goes from 5 to 3 and Backspace removes the "l" before it, leaving
    /// "helo" with the caret at 2. The fifth shows that Backspace and the left arrow do nothing at
    /// the start, and the last that tabs and line breaks are dropped.
    /// </summary>
    [Theory]
    [InlineData("hello", new KeyCode[0], "hello", 5)]
    [InlineData("hello", new[] { KeyCode.Backspace, KeyCode.Backspace }, "hel", 3)]
    [InlineData("hello", new[] { KeyCode.Home, KeyCode.Delete, KeyCode.RightArrow }, "ello", 1)]
    [InlineData("hello", new[] { KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.Backspace }, "helo", 2)]
    [InlineData("ab", new[] { KeyCode.Home, KeyCode.Backspace, KeyCode.LeftArrow, KeyCode.End }, "ab", 2)]
    [InlineData("a\tb\nc", new KeyCode[0], "abc", 3)]
    public void Typed_text_goes_in_at_the_caret_and_the_editing_keys_act_on_it(
        string typed,
        KeyCode[] keys,
        string expected,
        int caret
    )
    {
        using var engine = new GameEngine();
        var field = Field();
        engine.Pointer.QueueClick(OnField);
        engine.Step();
        Assert.True(field.IsFocused);

        Keys(engine, typed, keys);

        Assert.Equal(expected, field.Text);
        Assert.Equal(caret, field.CaretPosition);
        Assert.Equal(expected, field.TextComponent!.Value);
    }

    [Fact]
    public void Return_ends_the_edit_with_the_text_and_a_press_elsewhere_stops_typing()
    {
        using var engine = new GameEngine();
        var field = Field();
        var ended = new List<string>();
        field.EndEdit += ended.Add;

        // Nothing has focus yet, so this text must be lost and not kept for the field that is
        // focused next.
        Keys(engine, "ignored");
        Assert.Equal("", field.Text);

        engine.Pointer.QueueClick(OnField);
        engine.Step();
        Keys(engine, "go", KeyCode.Return);
        Assert.Equal(new[] { "go" }, ended);
        Assert.False(field.IsFocused);

        field.ActivateInputField();
        engine.Pointer.QueueClick(Elsewhere);
        engine.Step();
        Keys(engine, "x");
        Assert.False(field.IsFocused);
        Assert.Equal("go", field.Text);
        // Leaving by a press elsewhere added no second entry; the text had not changed since the
        // field was activated again.
        Assert.Single(ended);
    }

    /// <summary>
    /// Stands for game code that opens a field from within its own frame update, where the key
    /// press that opened it also arrives as text.
    /// </summary>
    private sealed class OpensOnBackQuote : Component
    {
        public InputField? Field;

        protected internal override void OnFrameUpdate()
        {
            if (KeyInput.Of(GameEngine.Current).GetKeyDown(KeyCode.BackQuote))
                Field!.ActivateInputField();
        }
    }

    [Fact]
    public void The_key_that_starts_typing_is_not_typed_and_the_next_frame_is()
    {
        using var engine = new GameEngine();
        // Updated before the field, as a console that opens its own command line is.
        var opener = new SceneObject("Opener").AddComponent<OpensOnBackQuote>();
        var field = opener.Field = Field();

        // The key press and its character reach the same frame. The opener focuses the field
        // before the field's own update, so the field has to pass over the text of the frame in
        // which it was activated.
        KeyInput.Of(engine).QueueDown(KeyCode.BackQuote);
        Keys(engine, "`");
        Assert.True(field.IsFocused);
        Assert.Equal("", field.Text);
        Keys(engine, "`");
        Assert.Equal("`", field.Text);
    }

    [Fact]
    public void Only_one_field_types_at_a_time()
    {
        using var engine = new GameEngine();
        var first = Field();
        var second = Field();
        // These calls come between frames, not during one, so the text of the next step is already
        // accepted. Both fields lie in the same place, which is why they are not focused by
        // clicking.
        first.ActivateInputField();
        second.ActivateInputField();

        Keys(engine, "z");

        Assert.False(first.IsFocused);
        Assert.Equal("", first.Text);
        Assert.Equal("z", second.Text);
        Assert.Same(second, InputField.Focused);
    }

    [Fact]
    public void The_caret_follows_the_text_blinks_while_typing_and_long_text_slides_to_keep_it_in_view()
    {
        using var engine = new GameEngine();
        var field = Field();
        var caret = field.Caret!.SceneObject.RectTransform!;
        field.ActivateInputField();

        Keys(engine, "ab");
        float afterTwo = caret.AnchoredPosition.X;
        Assert.True(afterTwo > 20, $"caret at {afterTwo}");
        Assert.True(field.Caret.Enabled);
        // Just past one blink interval the caret is in its hidden half. Typing then shows it at
        // once, without waiting for the next blink.
        engine.RunFor(InputField.CaretBlinkSeconds + 0.05f);
        Assert.False(field.Caret.Enabled);
        Keys(engine, " ");
        Assert.True(field.Caret.Enabled);
        Assert.True(caret.AnchoredPosition.X > afterTwo, "a trailing space moves the caret too");

        Keys(engine, new string('w', 40));
        // Forty wide letters do not fit in 400 units, so the text slides left by more than 200
        // while the caret stays within the last 40 units of the field.
        Assert.InRange(caret.AnchoredPosition.X, 360, 400);
        Assert.True(field.TextComponent!.SceneObject.RectTransform!.AnchoredPosition.X < -200);

        // Home must undo the slide as well as move the caret, or the start of the text would
        // remain out of view.
        Keys(engine, "", KeyCode.Home);
        Assert.Equal(0, caret.AnchoredPosition.X, 0.01f);
        Assert.Equal(0, field.TextComponent.SceneObject.RectTransform!.AnchoredPosition.X, 0.01f);
    }
}
