namespace Oreholm.Engine;

/// <summary>A label to type a number into. A click selects all of it; Enter or a press elsewhere ends the typing.</summary>
public sealed class NumberField(Label label, Node focusMark) : Component, IPressHandler
{
    // Nine digits always fit an int.
    const int MaxLength = 9;

    bool edited;

    /// <summary>Raised after every keystroke.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter, and when a changed field is left.</summary>
    public event Action<string>? Submitted;

    public string Text { get => label.Text; set => label.Text = value; }

    bool HasFocus { get => focusMark.Active; set => focusMark.Active = value; }

    void IPressHandler.OnPointerClick(PointerEvent pointer) => HasFocus = true;

    protected override void OnUpdate()
    {
        if (!HasFocus) return;
        foreach (var typed in Input.TypedText)
            if (typed is (>= '0' and <= '9') or '-' or '.' && (!edited || Text.Length < MaxLength))
                Edit(edited ? Text + typed : $"{typed}");
        if (Input.KeyWentDown(Key.Backspace)) Edit(edited && Text != "" ? Text[..^1] : "");

        if (Input.KeyWentDown(Key.Enter)) Leave(submit: true);
        else if (Input.PointerWentDown && Input.Pick<NumberField>(Input.PointerPosition) != this) Leave(submit: edited);
    }

    protected override void OnDisable() => Leave(submit: edited && !App.Current.IsQuitting);

    void Edit(string text)
    {
        (Text, edited) = (text, true);
        Changed?.Invoke(text);
    }

    void Leave(bool submit)
    {
        HasFocus = edited = false;
        if (submit) Submitted?.Invoke(Text);
    }
}
