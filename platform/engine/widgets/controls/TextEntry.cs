namespace Kettlebrawl.Engine;

/// <summary>
/// One line that the player types. A click gives it the keyboard with the whole text chosen, so that what is typed
/// next takes its place, as Control+A chooses it again; an arrow, Home or End puts the caret back. Enter, Escape or a
/// click elsewhere ends the typing.
/// </summary>
public class TextEntry : Image, IPressHandler
{
    /// <summary>Frames for which a key is held before it repeats, and frames between repeats.</summary>
    private const int RepeatDelay = 24;
    private const int RepeatInterval = 3;

    private const float BlinkSeconds = 1f;

    private string text = "";
    private int caret;
    private bool chosen;
    private int lastKeyFrame;

    /// <summary>The entry that has the keyboard, if any.</summary>
    public static TextEntry? Focused { get; private set; }

    public Label Line { get; } = new() { Wraps = false, Tags = false };

    /// <summary>Shown dimly while it is empty and does not have the keyboard.</summary>
    public string Placeholder { get; set; } = "";

    public int MaxLength { get; set; } = 64;

    /// <summary>Shows a dot for each letter, and keeps the text off the clipboard: for passwords.</summary>
    public bool Masked { get; set; }

    /// <summary>Which characters may be typed or pasted; null for all.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Raised when the player alters the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Raised by Enter.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>Raised when the player leaves it, in whichever way.</summary>
    public Action<string>? EditEnded { get; set; }

    public string Text
    {
        get => text;
        set
        {
            text = value;
            caret = value.Length;
            ShowText();
        }
    }

    /// <summary>Takes the keyboard, with the caret at the end and the whole text chosen.</summary>
    public void Focus()
    {
        if (Focused != this)
            Focused?.EndEdit();
        Focused = this;
        Text = text;
        chosen = text.Length > 0;
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Focus();

    protected internal override void OnAttached()
    {
        base.OnAttached();
        Add(Line, "Line").Inset(left: 22f, right: 22f);
    }

    protected override void OnActivated() => ShowText();

    protected override void OnDeactivated()
    {
        if (Focused == this)
            Focused = null;
    }

    protected override void OnUpdate()
    {
        if (Focused != this)
            return;
        if (Input.AnyPressed)
            lastKeyFrame = Time.FrameCount;
        MoveCaret();
        Edit();

        bool clickedAway = Input.Pressed(MouseButton.Left) && Pointer.Hovered != this;
        if (clickedAway || Input.Pressed(Key.Escape) || Input.Pressed(Key.Enter) || !IsInteractable)
            EndEdit();
        if (Input.Pressed(Key.Enter))
            Submitted?.Invoke(text);
    }

    protected internal override void DrawOverChildren(DrawList list)
    {
        if (Focused != this)
            return;
        Rect letters = Line.TextRect;
        if (chosen)
        {
            Vector2 from = Line.Node.LocalPosition + letters.Center.WithX(letters.X);
            Rect marked = new(from.X - 4f, from.Y - letters.Height / 2f, letters.Width + 8f, letters.Height);
            list.Fill(marked, Line.Color.WithAlpha(0.3f));
            return;
        }
        if ((Time.FrameCount - lastKeyFrame) * Time.RealDelta % BlinkSeconds > BlinkSeconds / 2f)
            return;
        Vector2 place = Line.Node.LocalPosition + letters.Center.WithX(letters.X + Line.Layout.WidthOf(caret) + 2f);
        list.Fill(Rect.Around(place, new Vector2(4f, letters.Height)), Line.Color);
    }

    private void MoveCaret()
    {
        if (Input.Held(Key.Control) && Input.Pressed(Key.A))
        {
            chosen = text.Length > 0;
            caret = text.Length;
            return;
        }
        if (chosen && (Input.Pressed(Key.Left) || Input.Pressed(Key.Home)))
        {
            (chosen, caret) = (false, 0);
            return;
        }
        if (chosen && (Input.Pressed(Key.Right) || Input.Pressed(Key.End)))
        {
            (chosen, caret) = (false, text.Length);
            return;
        }
        if (Repeats(Key.Left))
            caret -= LengthBefore();
        if (Repeats(Key.Right))
            caret += LengthAfter();
        if (Input.Pressed(Key.Home))
            caret = 0;
        if (Input.Pressed(Key.End))
            caret = text.Length;
    }

    private void Edit()
    {
        string before = text;
        bool control = Input.Held(Key.Control);
        string typed =
            control && Input.Pressed(Key.V) ? Input.Clipboard
            : control && Input.Pressed(Key.A) ? ""
            : Input.TypedText;
        if (control && Input.Pressed(Key.C) && !Masked)
            Input.Clipboard = text;
        if (chosen && (Typable(typed) || Input.Pressed(Key.Backspace) || Input.Pressed(Key.Delete)))
        {
            // What is chosen goes, and the key that did it does nothing more.
            (chosen, text, caret) = (false, "", 0);
            Insert(typed);
        }
        else
        {
            DeleteAtCaret();
            Insert(typed);
        }
        if (text == before)
            return;
        ShowText();
        Changed?.Invoke(text);
    }

    private void DeleteAtCaret()
    {
        if (Repeats(Key.Backspace))
        {
            int length = LengthBefore();
            text = text.Remove(caret -= length, length);
        }
        if (Repeats(Key.Delete))
            text = text.Remove(caret, LengthAfter());
    }

    private void Insert(string characters)
    {
        foreach (char character in characters)
        {
            if (text.Length >= MaxLength)
                return;
            if (Typable(character))
                text = text.Insert(caret++, character.ToString());
        }
    }

    private bool Typable(char character) =>
        !char.IsControl(character) && !char.IsSurrogate(character) && Accepts?.Invoke(character) != false;

    private bool Typable(string characters)
    {
        foreach (char character in characters)
        {
            if (Typable(character))
                return true;
        }
        return false;
    }

    private int LengthBefore() => caret == 0 ? 0 : (caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : 1);

    private int LengthAfter() =>
        Math.Min(text.Length - caret, caret < text.Length && char.IsHighSurrogate(text[caret]) ? 2 : 1);

    private bool Repeats(Key key)
    {
        int held = Time.FrameCount - lastKeyFrame;
        return Input.Pressed(key) || (Input.Held(key) && held >= RepeatDelay && held % RepeatInterval == 0);
    }

    private void EndEdit()
    {
        Focused = null;
        chosen = false;
        ShowText();
        EditEnded?.Invoke(text);
    }

    private void ShowText()
    {
        bool hints = text.Length == 0 && Focused != this;
        Line.Text =
            hints ? Placeholder
            : Masked ? new string('•', text.Length)
            : text;
        Line.Alpha = hints ? 0.45f : 1f;
    }
}
