namespace Oreholm.Game;

/// <summary>Gives the button on its node an action, a text and a colour from code.</summary>
public class BaseButton : BaseBehaviour
{
    Button? button;
    Image? image;
    Label? label;
    Action? action;

    public SKColor ClrThis { get => image!.Color; set => image!.Color = value; }

    public void Init(Action? onClick, string text)
    {
        Initialize();
        AddListener(onClick);
        SetText(text);
    }

    public void Initialize() => (button, image, label) = (Node.Require<Button>(), Node.Get<Image>(), Node.All<Label>().FirstOrDefault());

    /// <summary>Each call adds a listener, and every listener runs the latest action.</summary>
    public void AddListener(Action? onClick)
    {
        action = onClick;
        button!.Clicked += () => action?.Invoke();
    }

    public void SetText(string text)
    {
        if (text != "") label?.Text = text;
    }

    public void SetButtonColor(SKColor color) => ClrThis = color;

    protected override void OnDestroy() => button?.ClearClicked();
}

/// <summary>Makes the button on its node quit the game.</summary>
public sealed class QuitButton : Component
{
    protected override void OnStart() => Node.Require<Button>().Clicked += () => App.Current.QuitRequested = true;
}

/// <summary>Makes the button on its node open an address in the browser.</summary>
public sealed class OpenUrlButton(string url) : Component
{
    protected override void OnStart() => Node.Require<Button>().Clicked += () => GameServices.Current.Device.OpenUrl(url);
}
