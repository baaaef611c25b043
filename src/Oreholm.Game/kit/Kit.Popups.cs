namespace Oreholm.Game;

public static partial class Kit
{
    /// <summary>The page's distance from its window's edge, left and right.</summary>
    public const float FrameWidth = 30;

    /// <summary>How much of the page's top the title covers.</summary>
    public const float TitleOverlap = 50;

    /// <summary>A <see cref="Closable"/> window that is reported to analytics, and holds the toasts back.</summary>
    public static Popup Popup(string name, string title, float width, float height, params ReadOnlySpan<IElement?> content) =>
        Closable(name, title, width, height, content).With(new TrackPopup(name));

    /// <summary>A window with a title and a "CloseButton". The content is placed on its page.</summary>
    public static Popup Closable(string name, string title, float width, float height, params ReadOnlySpan<IElement?> content)
    {
        var popup = Dialog(name, title, width, height, content);
        popup.Window!.AddChild(CloseButton(popup.Hide));
        return popup;
    }

    /// <summary>A window that only its own buttons close.</summary>
    public static Popup Dialog(string name, string? title, float width, float height, params ReadOnlySpan<IElement?> content) =>
        Overlay(name, Frame(
            Page(content).Stretched(FrameWidth, FrameWidth + 2, FrameWidth, FrameWidth + 14),
            title is null ? null : TitlePlate(title, MathF.Min(620, width - 260))).Mirroring().Sized(width, height).At(0, -20).Node);

    /// <summary>Dims the screen, keeps the pointer from it, and springs a window of any look open.</summary>
    static Popup Overlay(string name, Node window) =>
        new Popup { Window = window, WindowEntrance = Motions.SpringOpen, Entrance = Motions.FadeIn, Exit = Motions.FadeOut }
            .On(name, Drawing.Fill(Look.Ink.WithAlpha(190)).On("Dim").Stretched(), window.Named("Window"))
            .Stretched().CatchingPointer();

    static Image TitlePlate(string term, float width) =>
        Picture(ButtonFace.Blue.Normal, "TitlePlate").Sized(width, 132).At(Anchor.Top, 0, -8)
            .Holding(Text(56).Translating(term).Named("Title").Stretched(38, 8, 38, 20));

    public static Label TitleOf(Popup popup) => popup.Node.Require<Label>("Title");

    /// <summary>The one green button at the foot of a dialog's page.</summary>
    public static KitButton FootButton(string name, string term) => ActionButton(name, term).Sized(400, 124).Docked(Anchor.Bottom, 0, 44);

    public static KitButton CloseButton(Action? onClick) =>
        IconButton("CloseButton", ButtonFace.Red, "icon_close", onClick).At(Anchor.TopRight, -60, -14);
}
