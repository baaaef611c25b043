namespace Oreholm.Game.Utils;

/// <summary>Copies one label's text to another when it is told to.</summary>
public sealed class CopyText(Label sourceText, Label destText) : Component
{
    public void Init()
    {
        destText.Text = sourceText.Text;
        Log.Info($"Init activated: {destText.Text}");
    }
}
