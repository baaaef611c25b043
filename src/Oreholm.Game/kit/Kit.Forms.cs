/*
 * Builds the form controls: a switch, a number field and a drop-down list. The drop-down is a
 * button that shows one option and, when clicked, builds its list anew on a screen-covering
 * button. Choosing a row destroys that cover, redraws the button's content and then reports the
 * index.
 */
namespace Oreholm.Game;

/// <summary>An entry of a drop-down list. Its text follows the language.</summary>
public sealed record Option(Func<string> Text, Sprite? Icon = null)
{
    public Option(string text, Sprite? icon = null) : this(() => text, icon) { }

    /// <summary>
    /// The term is looked up whenever the text is asked for, not once here.
    /// </summary>
    public static Option Translated(string term, Sprite? icon = null) => new(() => TextUtils.GetTranslation(term), icon);
}

public static partial class Kit
{
    const float FieldHeight = 100, OptionHeight = 88;
    const int OptionsInView = 7;

    /// <summary>The picture of a switch in one of its two states.</summary>
    public static Node Lever(bool on) => Picture(Shapes.BarTrack, "Lever").Sized(124, 68).Holding(
        Picture(Shapes.Capsule).Tinted(on ? Look.Green : Look.Grey).Stretched(5),
        Picture(Shapes.Capsule).Sized(46).At(on ? 26 : -26, 0)).Node;

    public static Toggle Switch(string name)
    {
        var (lit, unlit) = (Lever(on: true).Hidden(), Lever(on: false));
        var toggle = new Toggle().On(name, lit, unlit).Sized(140, FieldHeight);
        // Exactly one lever shows at a time; the unlit one does until the first change.
        toggle.ValueChanged += on => (lit.Active, unlit.Active) = (on, !on);
        return toggle;
    }

    public static NumberField NumberField(string name, float width, string text = "")
    {
        var (label, focus) = (Text(38, text).Stretched(14, 6, 14, 0), Picture(Shapes.Highlight, "Focus").Stretched(-2).Hidden());
        return Slot(0, focus, label).Named(name).Sized(width, FieldHeight).Node.Add(new NumberField(label, focus.Node));
    }

    /// <summary>Shows the chosen option, at first the first, and opens the list of "Option 0", "Option 1" and so on.</summary>
    public static KitButton Dropdown(string name, float width, IReadOnlyList<Option> options, Action<int> onChosen)
    {
        // Shared by both local functions, so each opening of the list marks the latest choice.
        var chosen = 0;
        var button = Button(name, ButtonFace.Wood, null,
            new Node("Chosen").Stretched(6, 0, 52, 0).As(out var shown),
            Icon("icon_right", 36).Rotated(-90).At(Anchor.Right, -42)).Sized(width, FieldHeight);
        button.Content.Mirroring();
        button.Clicked += Open;
        // Needs at least one option, as an empty list fails here. The first is shown without a
        // call to onChosen.
        shown.AddChild(OptionView(options[chosen], Text(36, align: TextAlign.Start)));
        return button;

        void Open()
        {
            // A press anywhere else lands on this and only closes the list.
            var cover = new Button().On("Options").Sized(App.MaxHeight * 2).InFront(Layers.Popups + 1).Fleeting();
            cover.Clicked += cover.Node.Destroy;
            Node[] rows = [.. options.Select((option, index) => Row(option, index, cover.Node))];

            // Three options give 3 * 88 + 40 = 304; from seven on it stays at 656 and the rest
            // scrolls. The 40 is the list's margins, 16 above and 24 below.
            var height = Math.Min(options.Count, OptionsInView) * OptionHeight + 40;
            // Opens upward when the space under the button is no taller than the list.
            var opensDown = button.Node.WorldRect.Min.Y > height;
            button.Holding(cover.Holding(
                Bubble(Scroll(Column(0, rows), out var list).Stretched(14, 16, 8, 24)).Sized(width, height).CatchingPointer()
                    .At(0, (opensDown ? -1 : 1) * (height + FieldHeight) / 2).Playing(Motions.FadeIn)));
            list.Reveal(rows[chosen]);
        }

        Node Row(Option option, int index, Node cover)
        {
            var row = new Button().On($"Option {index}",
                Picture(Shapes.Highlight).Stretched().As(out var highlight), OptionView(option, Heading(34, TextAlign.Start)));
            highlight.Active = index == chosen;
            // The chosen row stays lit in any state, the others only while not in the normal one.
            row.StateChanged += state => highlight.Active = index == chosen || state != ButtonState.Normal;
            row.Clicked += () =>
            {
                cover.Destroy();
                shown.DestroyChildren();
                shown.AddChild(OptionView(option, Text(36, align: TextAlign.Start)));
                // The index is stored before the callback runs, which also happens when the same
                // option is chosen again.
                onChosen(chosen = index);
            };
            // The 52 is the list's side margins, 14 and 8, plus 30 for the scroll bar.
            return row.Sized(width - 52, OptionHeight).Node;
        }
    }

    static Node OptionView(Option option, Label label) => new Node("View",
        Icon(option.Icon, 60).At(Anchor.Left, 46),
        label.Bind(option.Text).Wrapping().Stretched(option.Icon is null ? 24 : 88, 0, 8, 0)).Stretched().Mirroring();
}
