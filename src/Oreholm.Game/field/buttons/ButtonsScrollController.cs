namespace Oreholm.Game;

/// <summary>Pages the main screen's row of buttons, one button for each click on an arrow.</summary>
public sealed class ButtonsScrollController : SceneSingleton<ButtonsScrollController>, IWheelHandler
{
    const float time = 0.8f, BounceSeconds = 0.2f, stepSize = 70;

    /// <summary>The row that moves. Its children are the buttons, in order.</summary>
    public required Node parent;

    /// <summary>How many buttons show at once.</summary>
    public required int window;

    /// <summary>Back and onward. Each is locked while the row can't move its way.</summary>
    public Button? leftArrow, rightArrow;

    /// <summary>The first button that shows.</summary>
    public int index { get; private set; }
    public bool moving { get; private set; }

    public IReadOnlyList<Node> buttons => parent.Children;

    float RestingX => buttons[0].Position.X - buttons[index].Position.X;

    public void OnRightArrowClick() => Page(1);

    public void OnLeftArrowClick() => Page(-1);

    public void OnWheel(float notches)
    {
        // The button that a tutorial points at must stay in view.
        if (Input.Gate is null) Page(-MathF.Sign(notches));
    }

    /// <summary>Back to the first button, at once.</summary>
    public void Reset()
    {
        index = 0;
        MoveComplete();
    }

    protected override void OnCreate() => LockEnds();

    // A move that was cut short must not leave the row between two buttons.
    protected override void OnDisable() => MoveComplete();

    void Page(int step)
    {
        if (moving) return;
        moving = true;
        if (index + step < 0 || index + step + window > buttons.Count)
        {
            Tween.MoveX(parent, RestingX - step * stepSize, BounceSeconds, MoveBack);
            return;
        }
        index += step;
        LockEnds();
        Tween.MoveX(parent, RestingX, time, MoveComplete);
    }

    void LockEnds()
    {
        if (leftArrow is not null) leftArrow.Interactable = index > 0;
        if (rightArrow is not null) rightArrow.Interactable = index + window < buttons.Count;
    }

    void MoveBack() => Tween.MoveX(parent, RestingX, BounceSeconds, MoveComplete);

    void MoveComplete()
    {
        Tween.Stop(parent);
        parent.Position = parent.Position with { X = RestingX };
        moving = false;
        LockEnds();
    }
}
