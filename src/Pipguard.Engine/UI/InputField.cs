/*
 * Holds the edited string in mText and pushes it to a Text, a placeholder and a caret image
 * through Show. Focus starts an edit and makes the object the event system's selection; while it
 * lasts, OnUpdate applies each frame's typed input through SetText. EndEdit closes the edit,
 * whether reached by enter, deselection, disabling or the field ceasing to be interactable. The
 * mFocused flag ties these together and lets one edit report its end once.
 */
using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// A one-line text box: a click focuses it, typed characters are added up to the limit, backspace removes the
/// last one, enter (or a press elsewhere) ends the edit. A placeholder shows while it is empty, a blinking caret
/// while it is focused.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    /// <summary>Seconds the caret stays on, then off.</summary>
    public const float DefaultCaretBlink = 0.53f;

    private const float CaretWidth = 3f;

    [Setting]
    private Text? mTextComponent;

    [Setting]
    private Graphic? mPlaceholder;

    /// <summary>
    /// Counted in UTF-16 chars, so a character stored as a surrogate pair uses two.
    /// </summary>
    [Setting]
    private int mCharacterLimit;

    [Setting]
    private string mText = "";

    [Setting]
    private float mCaretBlink = DefaultCaretBlink;

    [Setting]
    private Color mCaretColor = Color.Plum;

    private UiEvent<string> mOnValueChanged = new();
    private UiEvent<string> mOnEndEdit = new();
    private bool mFocused;
    /// <summary>
    /// Start of the blink cycle; counting from here makes the caret visible as soon as focus
    /// arrives.
    /// </summary>
    private float mFocusTime;
    /// <summary>
    /// Made by ShowCaret the first time it is needed, and again if it has been destroyed.
    /// </summary>
    private Image? mCaret;

    public UiEvent<string> OnValueChanged => mOnValueChanged;

    /// <summary>Fires with the final text when editing ends.</summary>
    public UiEvent<string> OnEndEdit => mOnEndEdit;

    public Text? TextComponent
    {
        get => mTextComponent;
        set
        {
            mTextComponent = value;
            Show();
        }
    }

    public Graphic? Placeholder
    {
        get => mPlaceholder;
        set
        {
            mPlaceholder = value;
            Show();
        }
    }

    /// <summary>Most characters allowed; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => mCharacterLimit;
        set
        {
            mCharacterLimit = Math.Max(0, value);
            // Shortening goes through Value, so lowering the limit can fire OnValueChanged.
            if (mCharacterLimit > 0 && mText.Length > mCharacterLimit)
                Value = mText[..mCharacterLimit];
        }
    }

    public float CaretBlink
    {
        get => mCaretBlink;
        set => mCaretBlink = Math.Max(0f, value);
    }

    public bool IsFocused => mFocused;

    public string Value
    {
        get => mText;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>
    /// Updates the display like Value but leaves OnValueChanged silent; null becomes empty text.
    /// </summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    /// <summary>Whether the caret is drawn now (it blinks while focused).</summary>
    public bool CaretVisible => mCaret.Exists() && mCaret.Visible;

    public void Focus()
    {
        if (mFocused || !IsInteractable())
            return;
        mFocused = true;
        mFocusTime = Time.RealTime;
        EventSystem.Current?.SetSelected(GameObject);
        Show();
    }

    /// <summary>Ends the edit and reports the text.</summary>
    public void EndEdit()
    {
        if (!mFocused)
            return;
        // Cleared before the selection changes, so an OnDeselect raised by SetSelected returns
        // early and OnEndEdit does not fire twice.
        mFocused = false;
        // When another object has already taken the selection, it is left alone.
        if (EventSystem.Current is { } es && ReferenceEquals(es.Selected, GameObject))
            es.SetSelected(null);
        Show();
        mOnEndEdit.Invoke(mText);
    }

    public void OnPointerClick(PointerEventData data) => Focus();

    public void OnDeselect() => EndEdit();

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (!mFocused)
            return;
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }
        if (EventSystem.Current?.TextInput is { } input)
        {
            // Input is gathered in a local copy, so several characters in one frame raise a single
            // change event.
            var text = mText;
            foreach (var c in input.Typed)
            {
                // Backspace and enter arrive as separate flags, so their control characters must
                // not enter the text.
                if (char.IsControl(c))
                    continue;
                if (mCharacterLimit > 0 && text.Length >= mCharacterLimit)
                    break;
                text += c;
            }
            // Runs after the typed characters, so it removes the newest one. A surrogate pair goes
            // as a whole: a letter followed by an emoji has length 3 and drops to 1.
            if (input.Backspace && text.Length > 0)
                text = text[..^(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1)];
            SetText(text, notify: true);
            // Checked after SetText, so the reported text includes characters typed in the same
            // frame.
            if (input.Enter)
            {
                EndEdit();
                return;
            }
        }
        ShowCaret();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // OnUpdate stops while disabled, so the edit is closed here and listeners still get the
        // final text.
        if (mFocused)
            EndEdit();
    }

    private void SetText(string value, bool notify)
    {
        if (mCharacterLimit > 0 && value.Length > mCharacterLimit)
            value = value[..mCharacterLimit];
        // OnUpdate calls this each focused frame; without this check, idle frames would raise
        // change events.
        if (value == mText)
            return;
        // Stored before the event, so a listener reading Value sees the new text.
        mText = value;
        Show();
        if (notify)
            mOnValueChanged.Invoke(value);
    }

    private void Show()
    {
        if (mTextComponent.Exists())
        {
            // Markup typed by the user should appear as plain characters.
            mTextComponent.RichText = false;
            mTextComponent.Value = mText;
        }
        // Focus alone hides the placeholder, even while the text is still empty.
        if (mPlaceholder.Exists())
            mPlaceholder.Visible = mText.Length == 0 && !mFocused;
        ShowCaret();
    }

    private void ShowCaret()
    {
        if (!mFocused)
        {
            if (mCaret.Exists())
                mCaret.Visible = false;
            return;
        }
        if (!mTextComponent.Exists())
            return;
        if (!mCaret.Exists())
        {
            mCaret = UiFactory.Create<Image>("Caret", mTextComponent.Transform, new Vector2(CaretWidth, 10f));
            // Keeps the caret from taking pointer hits meant for what lies beneath it.
            mCaret.RaycastTarget = false;
        }
        mCaret.Color = mCaretColor;
        // At 0.53 a cycle lasts 1.06 seconds: the caret is off at 0.6 and on again at 1.2. Zero
        // keeps it on and skips the remainder by zero.
        var on = mCaretBlink <= 0f || (Time.RealTime - mFocusTime) % (2f * mCaretBlink) < mCaretBlink;
        mCaret.Visible = on;
        // After the last letter, or where an empty line would start.
        var glyphs = mTextComponent.Glyphs;
        var rect = mTextComponent.RectTransform.Rect;
        var height = mTextComponent.AppliedFontSize;
        var x = glyphs.Length > 0 ? glyphs[^1].TopRight.X + 1f : rect.X;
        var rt = mCaret.RectTransform;
        rt.SizeDelta = new Vector2(CaretWidth, height);
        // Turns x into an offset from the middle of the text's rectangle: with a rectangle from 0
        // to 200, an empty line gives -100.
        rt.AnchoredPosition = new Vector2(x - rect.Center.X, 0f);
    }

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        var field = (InputField)copy;
        // The events are not marked as settings, so their persistent listeners are copied by hand,
        // with the map passed along.
        mOnValueChanged.CopyPersistentTo(field.mOnValueChanged, map);
        mOnEndEdit.CopyPersistentTo(field.mOnEndEdit, map);
    }
}
