namespace Oreholm.Engine;

public enum ButtonState { Normal, Hovered, Pressed, Locked }

/// <summary>Something to click. It has no look of its own: whoever builds it follows <see cref="StateChanged"/>.</summary>
public class Button : Component, IPressHandler, IHoverHandler
{
    bool hovered, pressed;

    public event Action? Clicked;

    /// <summary>Heard before <see cref="Clicked"/>, by whoever has to act on a click before the button does its own work.</summary>
    public event Action? Clicking;

    public event Action<ButtonState>? StateChanged;

    public ButtonState State { get; private set; }

    /// <summary>
    /// Set on a button that sells, spends, equips, moves or throws something away. It answers only a press that was aimed at it
    /// (<see cref="InputSystem.IsAimedAt"/>), so that quick clicks on one spot, or drifting as a hand does, never run on into it.
    /// </summary>
    public bool Spends { get; set; }

    /// <summary>Whether the latest press counts for this button.</summary>
    public bool Heeds => !Spends || Input.IsAimedAt(Node);

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public void ClearClicked() => Clicked = null;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Track(ref pressed, true);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Track(ref pressed, false);

    void IPressHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && Heeds) OnClick();
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Track(ref hovered, true);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Track(ref hovered, false);

    protected virtual void OnClick()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Clicking)) Log.Guard(listener);
        foreach (var listener in Delegate.EnumerateInvocationList(Clicked)) Log.Guard(listener);
    }

    protected override void OnDisable()
    {
        hovered = pressed = false;
        Refresh();
    }

    void Track(ref bool flag, bool value)
    {
        flag = value;
        Refresh();
    }

    void Refresh()
    {
        var state = !Interactable ? ButtonState.Locked : pressed ? ButtonState.Pressed : hovered ? ButtonState.Hovered : ButtonState.Normal;
        if (state == State) return;
        State = state;
        StateChanged?.Invoke(state);
    }
}
