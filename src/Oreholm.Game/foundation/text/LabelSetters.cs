namespace Oreholm.Game;

/// <summary>Puts a value on its node's label, through a format.</summary>
public sealed class SetText : Component
{
    /// <summary>Numbers are shown in full, without the format and without the event.</summary>
    public bool isEmerald;
    public string textFormat = "{0}";
    public Action<string>? onTextSet;

    Label Label => Node.Require<Label>();

    public void SetTextValue(string text)
    {
        Label.Text = string.Format(textFormat, text);
        onTextSet?.Invoke(Label.Text);
    }

    public void SetTextValue(float value) => SetNumber($"{value}", ulong.CreateSaturating(value));

    public void SetTextValue(int value) => SetNumber($"{value}", ulong.CreateSaturating(value));

    void SetNumber(string inFull, ulong value)
    {
        if (isEmerald) Label.Text = inFull;
        else SetTextValue(CounterText.UpdateText(value));
    }
}

public interface ITextComposer
{
    /// <summary>Shows the original text with one replacement.</summary>
    void Replace(string oldValue, string newValue);

    /// <summary>Adds a replacement to those made so far.</summary>
    void Compose(string oldValue, string newValue);

    void ResetComposedText();
}

/// <summary>Treats the text that its node's label begins with as a template.</summary>
public sealed class SetLabelText : Component, ITextComposer
{
    public string originalText = "";
    public Action<string>? onTextSet;

    bool textSaved;
    string composedText = "";

    Label Label => Node.Require<Label>();

    public void SaveOriginalComponentText() => (originalText, composedText, textSaved) = (Label.Text, Label.Text, true);

    public void Replace(string oldValue, string newValue)
    {
        ResetComposedText();
        Compose(oldValue, newValue);
    }

    public void Compose(string oldValue, string newValue)
    {
        if (!textSaved) SaveOriginalComponentText();
        SetTextOfComponent(composedText = composedText.Replace(oldValue, newValue));
    }

    public void ResetComposedText() => composedText = originalText;

    public void SetTextOfComponent(string text)
    {
        Label.Text = text;
        onTextSet?.Invoke(text);
    }

    public void ReplaceTextWithValue(float value) => SetTextOfComponent(CounterText.UpdateText(ulong.CreateSaturating(value)));

    public void ReplaceTextWithValue(int value) => SetTextOfComponent(CounterText.UpdateText(ulong.CreateSaturating(value)));
}

/// <summary>Fills a pattern in, through the composer on its node.</summary>
public sealed class TextReplacerBehaviour(string pattern = "{0}") : Component
{
    public void ReplaceTextValue(string otherPattern, string text) => Node.Require<ITextComposer>().Replace(otherPattern, text);

    public void ReplacePatternWith(string text) => ReplaceTextValue(pattern, text);
}
