namespace Oreholm.Game;

/// <summary>A raised button: it brightens under the mouse, sinks when pressed, and turns grey when locked.</summary>
public sealed class KitButton : Button
{
    /// <summary>What stands on the face is centred above the lip, this far up from the button's middle.</summary>
    public const float Lift = 5;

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
