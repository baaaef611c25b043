namespace Oreholm.Game;

/// <summary>How toasts look. Variation 1 is bad news, and red; for a task it means finished.</summary>
public static class Toasts
{
    public const string ScreenCenterAlert = "ScreenCenterAlert", HorizontalAlert = "HorizontalAlert";
    public const string VillageAlerts = "VillageAlerts", VillageHorizontalAlert = "VillageHorizontalAlert";

    static readonly Clip Fanfare = new(1.6f, t =>
        Pose.Rest.Scaled(Ease.Back(Ease.Between(t, 0, 0.2f))).Moved(0, 120 * Ease.In(Ease.Between(t, 0.7f, 1)))
            .Faded(1 - Ease.Between(t, 0.8f, 1)));

    static readonly Clip Rise = new(2, t =>
        Pose.Rest.Moved(0, 40 * Ease.Out(Ease.Between(t, 0, 0.15f)) + 70 * Ease.In(Ease.Between(t, 0.7f, 1)))
            .Faded(Ease.Between(t, 0, 0.08f) - Ease.Between(t, 0.8f, 1)));

    // In from the side where the boosters are, and back out there.
    static readonly Clip Slide = new(1.6f, t => Pose.Rest.Moved(
        (Locale.IsRightToLeft ? 710 : -710) * (1 - Ease.Out(Ease.Between(t, 0, 0.15f)) + Ease.In(Ease.Between(t, 0.88f, 1))), 0));

    // How far below the top a chip stops, under its counter, and how far it rises there when nothing is in its way.
    const float ChipTop = 140, ChipRise = 230, ChipHeight = 72, ChipGap = 10;

    // At a steady pace, so that one after another they don't pile up, and over a short way soon gone.
    static Clip Stream(float rise) => new(MathF.Max(0.3f, 0.85f * rise / ChipRise), t =>
        Pose.Rest.Moved(0, rise * (t - 1)).Scaled(Ease.Back(Ease.Between(t, 0, 0.2f))).Faded(1 - Ease.Between(t, 0.7f, 1)));

    public static ToastNotifier Build() => new ToastNotifier(
        new(ScreenCenterAlert, Banner, Fanfare.Duration, Interval: 1.4f),
        new(HorizontalAlert, TaskNews, Slide.Duration, Interval: Slide.Duration) { LongestQueue = 8 },
        new(VillageAlerts, toast => Strip(toast).At(0, 100), Rise.Duration, Interval: 1.6f),
        new(VillageHorizontalAlert, Chip, Stream(ChipRise).Duration, Interval: 0.25f))
        .On("Toasts").Stretched().Mirroring().IgnoringPointer().InFront(Layers.Toasts);

    static Node Banner(ToastData toast) => new Node("Toast",
        Kit.Glory(720),
        Effects.Sparkles(),
        Kit.Text(104, toast.Texts[0]).Tinted(Look.Yellow).Sized(880, 140)).At(0, 160).Playing(Fanfare);

    // It slides in over the boosters, which a task never changes, so the level bar stays in sight as the merge that finished
    // the task fills it. Taps pass through to the boosters, and it passes behind any open window.
    static Node TaskNews(ToastData toast)
    {
        var finished = toast.Variation == 1;
        return Kit.Picture((finished ? ButtonFace.Green : ButtonFace.Blue).Normal, "Toast").Holding(
            Kit.Icon(toast.Sprites[0], 112).At(Anchor.Left, 76, 8),
            Kit.Text(40).Translating(finished ? "Tasks.Finished" : "Tasks.New").Stretched(144, 0, 92, 10),
            Kit.Icon(finished ? "icon_coin" : "icon_tasks", 60).At(Anchor.Right, -56, 5))
            .Sized(632, 124).Mirroring().Docked(Anchor.TopLeft, 30, -242).InFront(Layers.Effects).Playing(Slide).Node;
    }

    static Node Strip(ToastData toast)
    {
        const float WidestText = 760;
        var text = Kit.Text(42, string.Join(' ', toast.Texts)).Wrapping().Tinted(ColorOf(toast));
        var size = text.Measure(WidestText) + new Vector2(8, 0);
        var row = Kit.Row(18, [.. toast.Sprites.Select(sprite => Kit.Icon(sprite, 88)), text.Sized(size.X, size.Y)]).Mirroring();
        return Kit.Plaque(size.X + toast.Sprites.Count * 106 + 100, MathF.Max(120, size.Y + 44), row).Named("Toast").Playing(Rise).Node;
    }

    static Node Chip(ToastData toast)
    {
        const float Spacing = 8, TextWidth = 150;
        var (x, width) = (ColumnOf(toast.Sprites), toast.Sprites.Count * (ChipHeight + Spacing) + TextWidth);
        var foot = App.Current.Screen.Y - ChipTop - ChipHeight / 2;
        // The toasts change sides in a right-to-left language, and so does the column that a chip rises in.
        var onScreen = Locale.IsRightToLeft ? -x : x;
        // It rises from no lower than the title, the texts and the buttons of an open window in its way.
        var rise = ChipRise;
        foreach (var thing in InWindows())
            if (thing.Max.Y < foot && MathF.Abs(thing.Center.X - App.Width / 2 - onScreen) < (thing.Width + width) / 2)
                rise = Math.Clamp(foot - ChipGap - thing.Max.Y, 0, rise);
        return Kit.Row(Spacing, [.. toast.Sprites.Select(sprite => Kit.Icon(sprite, ChipHeight)),
                Kit.Text(52, toast.Texts[0], TextAlign.Left).Tinted(ColorOf(toast)).Sized(TextWidth, 70)])
            .Named("Toast").At(Anchor.Top, x, -ChipTop).Playing(Stream(rise));
    }

    static IEnumerable<Rect> InWindows() => App.Current.Root.All<Popup>()
        .Where(popup => popup is { IsVisible: true, Window.ActiveInHierarchy: true })
        .SelectMany(popup => popup.Window!.Descendants())
        .Where(node => node.ActiveInHierarchy
            && (node.Name == "TitlePlate" || node.Get<Button>() is not null || node.Get<Label>() is not null))
        .Select(node => node.Get<Label>() is { Text.Length: > 0 } label ? label.TextRect : node.WorldRect);

    // A change rises to the village's counter of it, which changes sides with the toasts. What has no counter was bought with goods.
    static float ColumnOf(IReadOnlyList<Sprite> icons) =>
        icons.Contains(Sprites["icon_bricks"]) ? 330 : icons.Contains(Sprites["icon_emerald"]) ? -30 : -390;

    static SKColor ColorOf(ToastData toast) => toast.Variation == 1 ? Look.Red.Lighter(0.35f) : SKColors.White;
}
