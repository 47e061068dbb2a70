using System.Numerics;

namespace Quillon.Engine;

public enum InputLineType { SingleLine, MultiLine }

/// <summary>
/// An editable text. A click focuses it (when <see cref="Interactable"/>); while focused, each frame's
/// update appends <see cref="Input.TypedText"/> (control characters dropped, at most
/// <see cref="CharacterLimit"/> characters in all when it is above 0), removes the last character on
/// Backspace, and on Enter adds a line break (multi-line) or ends editing (single line). Every edit
/// raises <see cref="OnValueChanged"/> with the new text; ending editing (Enter, a press elsewhere,
/// disabling, <see cref="DeactivateInputField"/>) raises <see cref="OnEndEdit"/>. The text shows in
/// <see cref="TextComponent"/> (as plain text, no markup); <see cref="Placeholder"/> shows only while
/// the text is empty. A blinking caret (half a second on, half off, real time) is drawn after the
/// last character while focused.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    private string _text = "";
    private float _focusTime;

    public Label? TextComponent { get; set; }

    public Label? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 or less for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputLineType LineType { get; set; } = InputLineType.SingleLine;

    public bool Interactable { get; set; } = true;

    public Color CaretColor { get; set; } = new(0.1f, 0.1f, 0.1f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 4f;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    /// <summary>The text; setting it cuts it to the limit and raises <see cref="OnValueChanged"/> when it changed.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var v = Limit(value ?? "");
            if (v == _text) return;
            _text = v;
            Sync();
            OnValueChanged.Invoke(_text);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        _text = Limit(value ?? "");
        Sync();
    }

    public void ActivateInputField()
    {
        if (!Interactable || !IsActiveAndEnabled || !CanvasGroup.IsInteractableAt(GameObject)) return;
        var ui = EngineRuntime.Current.Ui;
        if (ui.FocusedField is { } other && other != this) other.DeactivateInputField();
        if (!IsFocused) _focusTime = Time.UnscaledTime;
        IsFocused = true;
        ui.FocusedField = this;
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        var ui = EngineRuntime.Current.Ui;
        if (ui.FocusedField == this) ui.FocusedField = null;
        OnEndEdit.Invoke(_text);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected internal override void Awake()
    {
        if (TextComponent is not null) TextComponent.RichText = false;
        Sync();
    }

    protected internal override void OnDisable() => DeactivateInputField();

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var text = _text;
        foreach (var ch in Input.TypedText)
            if (!char.IsControl(ch)) text += ch;
        if (Input.GetKeyDown(Key.Backspace) && text.Length > 0)
            text = text[..^(text.Length > 1 && char.IsLowSurrogate(text[^1]) ? 2 : 1)];
        var enter = Input.GetKeyDown(Key.Enter);
        if (enter && LineType == InputLineType.MultiLine) text += "\n";
        Text = text;
        if (enter && LineType == InputLineType.SingleLine) DeactivateInputField();
    }

    private string Limit(string value) =>
        CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;

    private void Sync()
    {
        if (TextComponent is not null) TextComponent.Text = _text;
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }

    internal void DrawCaret(UiDrawContext ctx)
    {
        if (!IsFocused || TextComponent is not { IsActiveAndEnabled: true } label) return;
        if ((Time.UnscaledTime - _focusTime) % 1f >= 0.5f) return;
        var (bottom, height) = label.CaretLocal();
        var t = label.Transform;
        var q = ctx.Points.AsSpan(0, 4);
        UiDrawContext.Quad(ctx.ToScreen(t), new Rect(bottom.X, bottom.Y, CaretWidth, height), q);
        ctx.Renderer.FillConvex(q, CaretColor with { A = CaretColor.A * ctx.Alpha });
    }
}
