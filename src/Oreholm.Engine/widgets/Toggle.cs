namespace Oreholm.Engine;

/// <summary>A button that is on or off, and flips with each click.</summary>
public sealed class Toggle : Button
{
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
