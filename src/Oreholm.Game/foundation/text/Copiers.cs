namespace Oreholm.Game;

/// <summary>Gives several labels one text: its own, or else that of a source label.</summary>
public sealed class SetTextToCollection(params Label[] textFields) : Component
{
    public Label? sourceTextField;
    public string sourceString = "";

    public void SetTextForAllFields()
    {
        if (sourceString == "" && sourceTextField is not null) sourceString = sourceTextField.Text;
        foreach (var label in textFields) label.Text = sourceString;
    }

    protected override void OnCreate() => SetTextForAllFields();
}

/// <summary>Gives several images one picture: its own, or else that of a source image.</summary>
public sealed class SetSpriteToCollection(params Image[] images) : Component
{
    public Image? sourceImage;
    public Sprite? sprite;

    public void SetSpriteForAllImages()
    {
        sprite ??= sourceImage?.Sprite;
        foreach (var image in images) image.Sprite = sprite;
    }

    protected override void OnCreate() => SetSpriteForAllImages();
}
