namespace Oreholm.Game.KitbagInventory;

/// <summary>Wears down what the camera looks at while the button is held, and shows how far that has come.</summary>
public sealed class PlayerMining(Placement camTransform, Image miningRing) : Component
{
    public const float BareHands = 1;
    const float Reach = 12;

    static readonly AppLocal<float> Power = new(() => BareHands);

    /// <summary>Health a second.</summary>
    public static float power => Power.Value;

    public static void SetPower(float value) => Power.Value = value;

    protected override void OnUpdate()
    {
        var target = Input.IsPointerDown ? Hitbox.Raycast(camTransform.Position, camTransform.Forward, Reach) : null;
        var block = target?.Node.Get<Destructable>();
        block?.Damage(power * Clock.Delta);
        miningRing.FillAmount = block is null ? 0 : Math.Min(1, 1 - block.health / block.maxHealth);
    }
}

/// <summary>A tool in the hand. It lends the player its power, and whirls while the button is held.</summary>
public sealed class ToolSwing : Component
{
    public float swingSpeed = 800, power = PlayerMining.BareHands;

    protected override void OnEnable() => PlayerMining.SetPower(power);

    protected override void OnDisable() => PlayerMining.SetPower(PlayerMining.BareHands);

    protected override void OnUpdate()
    {
        if (Input.IsPointerDown) Node.Require<Placement>().LocalAngles += new Vector3(swingSpeed * Clock.Delta, 0, 0);
    }
}
