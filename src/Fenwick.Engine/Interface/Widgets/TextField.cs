/*
 * Edits text held as a list of runes, in which the caret and the anchor are indexes and the span
 * between them is the selection. Typing, pasting, erasing and assignment all end in Replace, which
 * swaps the selection for new text, rebuilds the string and the display, and then raises Changed.
 * Focus decides whether keys and drags count. After each layout a focused field runs ShowCaret,
 * which places the caret and the selection and slides the text to keep the caret in view.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Fenwick.Engine.Interface.Widgets;

/// <summary>Which characters a text field takes.</summary>
public enum TextContent
{
    Any,
    Digits,
    LettersAndDigits,
    Password,
}

/// <summary>Text input with a caret, a selection and the clipboard. No tags are read in it.</summary>
public sealed class TextField : Control, IFocusable, IDragHandler
{
    /// <summary>
    /// In UTF-16 units, and still in force when CharacterLimit is 0.
    /// </summary>
    private const int LongestText = 10_000;
    private const float BlinkSeconds = 1;

    private readonly List<Rune> _runes = [];
    private string _text = "";
    private int _caret;
    /// <summary>
    /// The fixed end of the selection; equal to _caret when nothing is selected.
    /// </summary>
    private int _anchor;
    private float _sinceMoved;

    /// <summary>Raised for every edit, also one made by code.</summary>
    public Listeners<string> Changed { get; } = new();

    /// <summary>Enter was pressed.</summary>
    public Listeners<string> Submitted { get; } = new();

    /// <summary>It lost the keyboard, for whatever reason.</summary>
    public Listeners<string> EditEnded { get; } = new();
    public Listeners<bool> FocusChanged { get; } = new();

    /// <summary>Slides inside its parent, which should clip it.</summary>
    public Label Display { get; set; } = null!;
    public Label? Placeholder { get; set; }

    /// <summary>The caret and the selection are children of <see cref="Display"/>.</summary>
    public Image? Caret { get; set; }
    public Image? Selection { get; set; }

    /// <summary>0 for none.</summary>
    public int CharacterLimit { get; set; }
    /// <summary>
    /// A change here takes effect with the next edit; text already entered is not filtered again.
    /// </summary>
    public TextContent Content { get; set; }
    public bool KeepsFocusOnSubmit { get; set; }

    /// <summary>Off leaves the key to the screen that holds the field.</summary>
    public bool TabMovesFocus { get; set; } = true;
    public bool IsFocused => Focus.Current == this;

    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            // Leaving early keeps the caret and the selection when the same text is assigned
            // again.
            if (value == _text)
                return;
            (_anchor, _caret) = (0, _runes.Count);
            // The value is filtered and cut like typed text, so Text may differ from what was
            // assigned: "a1b2" becomes "12" under Digits.
            Replace(value ?? "");
        }
    }

    bool IFocusable.CanFocus => IsActiveAndEnabled && IsInteractable;

    private protected override bool Swells => false;
    private int SelectionStart => Math.Min(_anchor, _caret);
    private int SelectionLength => Math.Abs(_anchor - _caret);

    public void SetSilently(string text)
    {
        if (text == _text)
            return;
        (_anchor, _caret) = (0, _runes.Count);
        Replace(text, notify: false);
    }

    public void Activate() => Focus.Current = this;

    public void Deactivate()
    {
        // Without this test, disabling one field would take the keyboard from another.
        if (IsFocused)
            Focus.Current = null;
    }

    void IFocusable.OnFocusChanged(bool focused)
    {
        Input.IsTyping = focused;
        MoveCaret(focused ? _runes.Count : 0, select: false);
        // OnAfterLayout skips a field without focus, so this call is what hides the caret and
        // slides the text back to its start.
        ShowCaret();
        FocusChanged.Invoke(focused);
        if (!focused)
            EditEnded.Invoke(_text);
    }

    void IFocusable.ReadKeyboard()
    {
        // Typed text goes in before Enter is looked at, so Submitted includes characters from the
        // same frame.
        if (Input.Text != "")
            Replace(Input.Text);
        if (Input.Control)
            ReadShortcuts();
        // Without Shift a selection collapses to its edge instead of moving the caret by one: from
        // 2 to 5, Left goes to 2 and Right to 5.
        if (Input.WasTyped(Key.Left))
            MoveCaret(SelectionLength > 0 && !Input.Shift ? SelectionStart : Neighbour(-1), Input.Shift);
        if (Input.WasTyped(Key.Right))
            MoveCaret(
                SelectionLength > 0 && !Input.Shift ? SelectionStart + SelectionLength : Neighbour(1),
                Input.Shift
            );
        if (Input.WasPressed(Key.Home))
            MoveCaret(0, Input.Shift);
        if (Input.WasPressed(Key.End))
            MoveCaret(_runes.Count, Input.Shift);
        if (Input.WasTyped(Key.Backspace))
            Erase(-1);
        if (Input.WasTyped(Key.Delete))
            Erase(1);
        if (Take(Key.Enter))
        {
            // Submitted comes before the focus is given up, and so before EditEnded.
            Submitted.Invoke(_text);
            if (!KeepsFocusOnSubmit)
                Deactivate();
        }
        if (Take(Key.Escape))
            Deactivate();
        if (TabMovesFocus && Take(Key.Tab))
            FocusNext(Input.Shift ? -1 : 1);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsFocused)
            MoveCaret(IndexAt(pointer), select: true);
    }

    protected override void OnPress(PointerEvent pointer) => MoveCaret(IndexAt(pointer), Input.Shift);

    protected override void OnDisable()
    {
        base.OnDisable();
        Deactivate();
    }

    protected override void OnAfterLayout()
    {
        if (IsFocused)
            ShowCaret();
    }

    private static bool Take(Key key)
    {
        // The press is read before the key is consumed, and the key is consumed even when it was
        // not pressed.
        bool pressed = Input.WasPressed(key);
        Input.Consume(key);
        return pressed;
    }

    private int IndexAt(PointerEvent pointer) => Display.IndexAt(Display.Rect.ScreenToLocal(pointer.Position));

    private void ReadShortcuts()
    {
        if (Input.WasPressed(Key.A))
            (_anchor, _caret) = (0, _runes.Count);
        if (Input.WasTyped(Key.V))
            Replace(Input.Clipboard);
        // Copy and cut leave the clipboard alone when nothing is selected, and never put a
        // password on it.
        if (
            SelectionLength == 0
            || Content == TextContent.Password
            || !(Input.WasPressed(Key.C) || Input.WasPressed(Key.X))
        )
            return;
        Input.Clipboard = string.Concat(_runes.GetRange(SelectionStart, SelectionLength));
        if (Input.WasPressed(Key.X))
            Replace("");
    }

    private void FocusNext(int step)
    {
        // This field stays in the list even if it can't be reached itself, so that its index can
        // be found.
        var fields = Transform
            .Root.Object.GetAllInChildren<TextField>()
            .FindAll(other => other == this || (other.IsInteractable && Pointer.CanReach(other.Rect)));
        // Adding the count keeps the index from going negative: from 0 of 3, a step of -1 gives 2,
        // the last field.
        fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count].Activate();
    }

    /// <summary>One character away from the caret, or one word with the control key.</summary>
    private int Neighbour(int step)
    {
        int index = _caret + step;
        // Stops just behind a white space or at either end. In "ab cd", going left from 5 and
        // going right from 0 both stop at 3.
        while (Input.Control && index > 0 && index < _runes.Count && !Rune.IsWhiteSpace(_runes[index - 1]))
            index += step;
        return Math.Clamp(index, 0, _runes.Count);
    }

    private void MoveCaret(int index, bool select)
    {
        (_caret, _sinceMoved) = (Math.Clamp(index, 0, _runes.Count), 0);
        if (!select)
            _anchor = _caret;
    }

    private void Erase(int direction)
    {
        // With nothing selected, the neighbouring character or word is selected first. At the very
        // start Backspace selects nothing, so Changed is not raised.
        if (SelectionLength == 0)
            _anchor = Neighbour(direction);
        Replace("");
    }

    private void Replace(string typed, bool notify = true)
    {
        int at = SelectionStart;
        _runes.RemoveRange(at, SelectionLength);
        // Room is counted in UTF-16 units, though the caret counts runes. With "abcd" and a limit
        // of 5, an emoji of two units no longer fits.
        int room = (CharacterLimit > 0 ? CharacterLimit : LongestText) - _runes.Sum(rune => rune.Utf16SequenceLength);
        // Line endings become spaces first, since Accepts would drop them as control characters
        // and join the words. Rejected runes use up no room.
        foreach (var rune in typed.ReplaceLineEndings(" ").EnumerateRunes().Where(Accepts))
        {
            if ((room -= rune.Utf16SequenceLength) < 0)
                break;
            _runes.Insert(at++, rune);
        }
        MoveCaret(at, select: false);
        string before = _text;
        _text = string.Concat(_runes);
        Display.ReadsTags = false;
        // One dot for each rune keeps caret indexes the same in the display and in _runes.
        Display.Text = Content == TextContent.Password ? new string('•', _runes.Count) : _text;
        Placeholder?.Object.SetActive(_text == "");
        // Raised last, so a listener finds the text, caret and display up to date and may set Text
        // again.
        if (notify && _text != before)
            Changed.Invoke(_text);
    }

    private bool Accepts(Rune rune) =>
        Content switch
        {
            TextContent.Digits => rune.Value is >= '0' and <= '9',
            TextContent.LettersAndDigits => Rune.IsLetterOrDigit(rune),
            _ => !Rune.IsControl(rune),
        };

    private void ShowCaret()
    {
        // Unscaled time keeps the blink independent of the game's time scale. The caret shows for
        // the first 0.6 of each second since it last moved.
        _sinceMoved += Clock.UnscaledDelta;
        Caret?.Enabled = IsFocused && _sinceMoved % BlinkSeconds < BlinkSeconds * 0.6f;
        Selection?.Enabled = IsFocused && SelectionLength > 0;
        var text = Display.Rect;
        var centre = text.Local.Centre;
        var (caret, anchor) = (Display.CaretAt(_caret), Display.CaretAt(_anchor));
        Caret?.Rect.AnchoredPosition = caret - centre;
        if (Selection is { Enabled: true })
        {
            // Across several lines the selection shows as a band over all of them.
            bool oneLine = caret.Y == anchor.Y;
            // On one line the band is centred between both ends; over several it keeps the middle
            // of the text and takes its full width.
            Selection.Rect.AnchoredPosition =
                (caret + anchor) / 2 * new Vector2(oneLine ? 1 : 0, 1) - centre * new Vector2(oneLine ? 1 : 0, 1);
            Selection.Rect.SizeDelta = new(
                oneLine ? Math.Abs(caret.X - anchor.X) : text.Width,
                Math.Abs(caret.Y - anchor.Y) + Display.FontSize * Display.LineSpacing
            );
        }
        if (Display.Wraps || text.Parent is not { } window)
            return;
        float x = caret.X - text.Local.Min.X,
            room = window.Width - (Caret?.Rect.Width ?? 0);
        // Moves the text only as far as the caret needs, without leaving a gap on the right. With
        // room 98, and caret and text width both 150, it slides to -52; Home then brings it back
        // to 0.
        float slid = Math.Max(
            Math.Min(text.AnchoredPosition.X, room - x),
            Math.Max(-x, Math.Min(0, room - text.Width))
        );
        text.AnchoredPosition = new(IsFocused ? Math.Min(0, slid) : 0, 0);
    }
}
