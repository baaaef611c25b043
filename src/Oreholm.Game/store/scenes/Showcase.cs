namespace Oreholm.Game;

/// <summary>The one shape of the store's popups and of every offer, and the trimmings that they share.</summary>
public static class Showcase
{
    public const float Width = 800;

    /// <summary>A lit wall for a picture to stand against. It is tinted where it is used.</summary>
    static readonly Shape Wall = new((canvas, rect) =>
    {
        canvas.Round(rect, 22, SKColors.White.Times(0.5f));
        canvas.Round(rect.Inset(4), 18, SKColors.White.Times(0.74f), SKColors.White);
    });

    static readonly Clip Sway = new(1.6f, t => Pose.Rest.Turned(4 * Ease.Wave(t)).Scaled(1 + 0.04f * Ease.Wave(t, 2)), Loops: true);

    /// <summary>A popup that is as tall as what it shows. The rows go under the description. The caller binds the close button.</summary>
    public static PackPopup Build(MainScreen screen, string name, string title, params ReadOnlySpan<IElement?> rows)
    {
        var column = Kit.Column(18,
        [
            Stage(Look.Purple, rays: 640, Effects.Sparkles()).Sized(Width, 430).Holding(
                Kit.Picture(null, "Icon").Sized(560, 350).Playing(Motions.Bob).As(out var icon),
                Kit.Amount(76).Tinted(Look.Yellow).Docked(Anchor.BottomRight, -28, 10).As(out var amount)).As(out var stage),
            Kit.Heading(50).Named("Name").Sized(Width, 66).As(out var caption),
            Kit.Body(34).Named("Description").Sized(Width, 144).As(out var description),
            Kit.Row(8).Named("Contents").Mirroring().Hidden().As(out var contents),
            .. rows,
        ]);
        var popup = screen.AddPopup(Kit.Dialog(name, title, Width + 130, 0, column.Docked(Anchor.Top, 0, -84)));
        popup.Shown += Fit;
        return popup.Node.Add(new PackPopup
        {
            popup = popup,
            icon = icon,
            backdrop = stage,
            title = caption,
            description = description,
            amount = amount,
            closeButton = popup.Window!.AddChild(Kit.CloseButton(null)),
            showContents = items =>
            {
                FillContents(contents, items, Width);
                Fit();
            },
        });

        void Fit()
        {
            column.Require<StackLayout>().ArrangeIfNeeded();
            popup.Window!.Sized(Width + 130, column.Size.Y + 196);
        }
    }

    /// <summary>The same, for a popup whose close button does no more than close it.</summary>
    public static PackPopup Closable(MainScreen screen, string name, string title, params ReadOnlySpan<IElement?> rows)
    {
        var view = Build(screen, name, title, rows);
        view.closeButton.Clicked += view.popup.Hide;
        return view;
    }

    /// <summary>A coloured wall with turning rays on it. The rays, and anything else that is in their light, keep within it.</summary>
    public static Image Stage(SKColor color, float rays, IElement? inLight = null) => Kit.Picture(Wall, "Stage").Tinted(color)
        .Holding(new Node("Light", Kit.Glory(rays).Tinted(SKColors.White.WithAlpha(170)), inLight).Clipping().Stretched(6));

    /// <summary>Green, with a price for its <see cref="KitButton.Label"/>.</summary>
    public static KitButton BuyButton(float width = 460, float height = 132) =>
        Kit.Button("BuyButton", ButtonFace.Green, null, Kit.Text(height * 0.4f).Stretched(20, 10, 20, 10)).Sized(width, height);

    /// <summary>A price that no longer holds, with a stroke through it.</summary>
    public static Label OldPrice(float size, float width) => Kit.Text(size).Named("OldPrice").Sized(width, size * 1.3f)
        .Holding(Kit.Picture(Shapes.Capsule, "Crossline").Tinted(Look.Red).Sized(width * 0.9f, size * 0.11f).Rotated(6));

    /// <summary>A red tag that sways on the stage's corner where the language starts its lines, as a store tile's sale badge does.</summary>
    public static Node DiscountTag(out Label text) => Kit.Mirrored(
        Kit.Picture(ButtonFace.Red.Normal, "Discount").Sized(220, 116).At(Anchor.TopLeft, 116, -70).Rotated(10).Playing(Sway)
            .Holding(Kit.Text(60).Wrapping().Tinted(Look.Yellow).Stretched(16, 6, 16, 16).As(out text)).Node);

    /// <summary>Lays items out in a row of slots, as large as the width allows.</summary>
    public static void FillContents(Node row, IReadOnlyList<PremiumStorePresetItem> items, float width)
    {
        row.DestroyChildren();
        row.Active = items.Count > 0;
        var size = MathF.Min(128, (width + 8) / Math.Max(1, items.Count) - 8);
        foreach (var (item, count) in items)
        {
            row.AddChild(Kit.Slot(size, Kit.Icon(item.itemSprite, size * 0.8f),
                count > 1 ? Kit.Amount(30, $"{count}").Docked(Anchor.BottomRight, -4, -4) : null));
        }
    }
}
