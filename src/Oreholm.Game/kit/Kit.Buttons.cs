namespace Oreholm.Game;

public static partial class Kit
{
    public static KitButton Button(string name, ButtonFace face, Action? onClick, params ReadOnlySpan<IElement?> content)
    {
        var button = new KitButton { Face = face }.On(name).Sized(340, 124);
        button.Content.Holding(content);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>
    /// For a button that sells, spends, equips, moves or throws something away: it answers only clicks aimed at it, and never
    /// quick clicks on or about one spot that opened what it stands on.
    /// </summary>
    public static T Spending<T>(this T button) where T : Button
    {
        button.Spends = true;
        return button;
    }

    public static KitButton TextButton(string name, ButtonFace face, string term, Action? onClick = null) =>
        Button(name, face, onClick, Text(44).Translating(term).Stretched(26, 12, 26, 12));

    /// <summary>Green: the thing to do on this screen.</summary>
    public static KitButton ActionButton(string name, string term, Action? onClick = null) =>
        TextButton(name, ButtonFace.Green, term, onClick);

    /// <summary>An icon with a text to its right, such as a price. The text is the button's <see cref="KitButton.Label"/>.</summary>
    public static KitButton IconTextButton(string name, ButtonFace face, string icon, Action? onClick = null) =>
        Button(name, face, onClick, Icon(icon, 64).At(Anchor.Left, 54), Text(40).Wrapping().Stretched(92, 12, 22, 12));

    /// <summary>Purple: plays a video.</summary>
    public static KitButton VideoButton(string name, string term, Action? onClick = null)
    {
        var button = IconTextButton(name, ButtonFace.Purple, "icon_video", onClick);
        button.Label.Translating(term);
        return button;
    }

    public static KitButton IconButton(string name, ButtonFace face, string icon, Action? onClick = null) =>
        Button(name, face, onClick, Picture(Sprites[icon], "Icon").Stretched(22)).Sized(108);

    /// <summary>A large wooden button with a picture over a caption: the way into a feature.</summary>
    public static KitButton FeatureButton(string name, string icon, string term, Action? onClick = null) =>
        Button(name, ButtonFace.Wood, onClick,
            Icon(icon, 106).At(0, 20),
            Text(34).Translating(term).Sized(226, 46).At(Anchor.Bottom, 0, 32)).Sized(250, 168);
}
