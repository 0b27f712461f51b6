using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// A one-line text box. A press on it (or <see cref="ActivateInputField"/>) starts typing:
/// typed characters go in at the caret, Backspace and Delete remove, the arrows, Home and End
/// move the caret, and Return ends the edit. A press anywhere else stops typing. Long text
/// slides sideways so that the caret stays in view.
/// </summary>
/// <remarks>
/// Lay it out as a viewport (the field's object, best with a <see cref="Mask"/>) holding
/// <see cref="TextComponent"/> stretched over it and a thin <see cref="Caret"/> anchored to its
/// left edge; the field left-aligns the text and moves both.
/// </remarks>
public sealed class InputField : Component, IPointerDownHandler
{
    /// <summary>On for this long, then off for as long, while typing.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    private string _text = "";
    private int _caret;
    private float _scroll;
    private bool _pressedOnField;
    private double _blinkFrom;
    private long _activatedFrame = -1;
    private readonly TextLayout _measure = new();

    /// <summary>Shows the text; set it before the field is enabled.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown instead of the text while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>A thin graphic put at the caret while typing.</summary>
    public Graphic? Caret { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    /// <summary>Raised with the text when Return ends an edit.</summary>
    public event Action<string>? EndEdit;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            _caret = Math.Min(_caret, _text.Length);
            Refresh();
        }
    }

    /// <summary>Characters before the caret.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            Refresh();
        }
    }

    /// <summary>The field that types, if any, in this run of the engine.</summary>
    public static InputField? Focused => FocusOf(GameEngine.Current).Field;

    /// <summary>Makes this the selected control; typing still waits for <see cref="ActivateInputField"/>.</summary>
    public void Select()
    {
        var focus = FocusOf(GameEngine.Current);
        if (focus.Field is { } other && other != this)
            other.DeactivateInputField();
        focus.Field = this;
    }

    /// <summary>Starts typing into this field, with the caret after the last character.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !Interactable)
            return;
        Select();
        IsFocused = true;
        _activatedFrame = GameEngine.Current.Time.FrameCount;
        _caret = _text.Length;
        RestartBlink();
        Refresh();
    }

    public void DeactivateInputField()
    {
        IsFocused = false;
        var focus = FocusOf(GameEngine.Current);
        if (focus.Field == this)
            focus.Field = null;
        Refresh();
    }

    /// <summary>Puts the caret after the last character.</summary>
    public void MoveTextEnd() => CaretPosition = _text.Length;

    void IPointerDownHandler.OnPointerDown(UiPointerEvent e)
    {
        _pressedOnField = true;
        if (!IsFocused)
            ActivateInputField();
    }

    protected internal override void OnLifecycleEnable()
    {
        if (TextComponent is { } text)
        {
            text.Alignment = Alignment.Left;
            text.WordWrap = false;
            text.RichText = false;
        }
        Refresh();
    }

    protected internal override void OnLifecycleDisable() => DeactivateInputField();

    protected internal override void OnFrameUpdate()
    {
        var engine = GameEngine.Current;
        bool pressedHere = _pressedOnField;
        _pressedOnField = false;
        if (!IsFocused)
            return;
        if (engine.Pointer.PressedThisFrame && !pressedHere)
        {
            DeactivateInputField();
            return;
        }
        // Typing starts with the next frame, so that the key that opened the field is not typed into it.
        if (_activatedFrame != engine.Time.FrameCount)
            foreach (var e in KeyInput.Of(engine).FrameEvents)
            {
                if (e.Kind == KeyEventKind.Text)
                    Insert(e.Text);
                else if (e.Kind == KeyEventKind.Down && Edit(e.Key) == Edited.Ended)
                    break;
            }
        UpdateCaret();
    }

    private void Insert(string typed)
    {
        // Line breaks and tabs have no place on one line.
        var printable = new string(typed.Where(c => !char.IsControl(c)).ToArray());
        if (printable.Length == 0)
            return;
        int at = _caret;
        Text = _text.Insert(at, printable);
        CaretPosition = at + printable.Length;
        RestartBlink();
    }

    private enum Edited
    {
        Changed,
        Ignored,
        Ended,
    }

    private Edited Edit(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Backspace when _caret > 0:
            {
                int at = _caret - 1;
                Text = _text.Remove(at, 1);
                CaretPosition = at;
                break;
            }
            case KeyCode.Delete when _caret < _text.Length:
                Text = _text.Remove(_caret, 1);
                break;
            case KeyCode.LeftArrow:
                CaretPosition = _caret - 1;
                break;
            case KeyCode.RightArrow:
                CaretPosition = _caret + 1;
                break;
            case KeyCode.Home:
                CaretPosition = 0;
                break;
            case KeyCode.End:
                MoveTextEnd();
                break;
            case KeyCode.Return:
                DeactivateInputField();
                EndEdit?.Invoke(_text);
                return Edited.Ended;
            default:
                return Edited.Ignored;
        }
        RestartBlink();
        return Edited.Changed;
    }

    private void RestartBlink() => _blinkFrom = GameEngine.Current.Time.UnscaledTime;

    private void Refresh()
    {
        if (SceneObject is null)
            return;
        if (TextComponent is { } text)
            text.Value = _text;
        if (Placeholder is { } placeholder)
            placeholder.Enabled = _text.Length == 0;
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (TextComponent?.SceneObject.RectTransform is not { } textRect)
            return;
        float width = RectTransform?.Size.X ?? textRect.Size.X;
        float caretX = MeasureWidth(_caret);
        // Slide the text only as far as it takes to keep the caret inside the field.
        if (caretX - _scroll > width)
            _scroll = caretX - width;
        else if (caretX < _scroll)
            _scroll = caretX;
        if (MeasureWidth(_text.Length) <= width)
            _scroll = 0;
        textRect.AnchoredPosition = new Vector2(-_scroll, textRect.AnchoredPosition.Y);
        if (Caret is not { } caret)
            return;
        double since = GameEngine.Current.Time.UnscaledTime - _blinkFrom;
        caret.Enabled = IsFocused && (int)(since / CaretBlinkSeconds) % 2 == 0;
        if (caret.SceneObject.RectTransform is { } caretRect)
            caretRect.AnchoredPosition = new Vector2(caretX - _scroll, caretRect.AnchoredPosition.Y);
    }

    private RectTransform? RectTransform => SceneObject.RectTransform;

    private float MeasureWidth(int characters)
    {
        if (characters == 0 || TextComponent is not { } text)
            return 0;
        var atlas = GlyphAtlas.Of(GameEngine.Current);
        // Spaces at the end would be dropped as a line's trailing blank; a closing mark keeps them.
        string shown = _text[..characters];
        _measure.SetText(shown + "|", false, text.Weight, atlas);
        float withMark = _measure
            .Measure(text.FontSize, float.PositiveInfinity, false, 1, atlas, text.Weight)
            .X;
        _measure.SetText("|", false, text.Weight, atlas);
        float mark = _measure.Measure(text.FontSize, float.PositiveInfinity, false, 1, atlas, text.Weight).X;
        return withMark - mark;
    }

    private static InputFocus FocusOf(GameEngine engine) => engine.Service(_ => new InputFocus());

    private sealed class InputFocus
    {
        public InputField? Field;
    }
}
