namespace Oreholm.Game;

/// <summary>A button's colour, as a shape for each of its states.</summary>
public sealed class ButtonFace(SKColor color)
{
    public const float Travel = 7;

    public static readonly ButtonFace
        Green = new(Look.Green.Lighter(0.05f)), Red = new(Look.Red), Purple = new(Look.Purple), Blue = new(Look.Blue),
        Gold = new(Look.Gold.Times(0.97f)), Wood = new(Look.Wood.Times(0.92f)), Grey = new(Look.Grey);

    readonly Shape hovered = new((canvas, rect) => canvas.Raised(rect, color.Lighter(0.16f)));
    readonly Shape pressed = new((canvas, rect) => canvas.Raised(rect with { Top = rect.Top + Travel }, color.Times(0.94f), lip: 4));

    public Shape Normal { get; } = new((canvas, rect) => canvas.Raised(rect, color));

    public Shape this[ButtonState state] => state switch
    {
        ButtonState.Hovered => hovered,
        ButtonState.Pressed => pressed,
        ButtonState.Locked => Grey.Normal,
        _ => Normal,
    };
}

/// <summary>A raised button: it brightens under the mouse, sinks when pressed, and turns grey when locked.</summary>
public sealed class KitButton : Button
{
    // What stands on the face is centred above the lip.
    const float Lift = 5;

    readonly Image image = new();

    public required ButtonFace Face
    {
        get;
        set
        {
            field = value;
            Redraw(State);
        }
    }

    /// <summary>Holds the icon and the text, and sinks with the face.</summary>
    public Node Content { get; } = new Node("Content").Stretched();

    /// <summary>The first text on the button.</summary>
    public Label Label => Content.All<Label>()[0];

    /// <summary>For a button whose action has a sound of its own.</summary>
    public bool IsSilent { get; set; }

    protected override void OnAttach()
    {
        Node.Add(image);
        Node.AddChild(Content);
        StateChanged += Redraw;
    }

    protected override void OnClick()
    {
        if (!IsSilent) GameController.InstanceOrNull?.menuClickSfx.Play();
        base.OnClick();
    }

    void Redraw(ButtonState state)
    {
        image.Sprite = Face[state];
        Content.Position = new(0, state == ButtonState.Pressed ? Lift - ButtonFace.Travel : Lift);
        Content.Alpha = state == ButtonState.Locked ? 0.65f : 1;
    }
}
