namespace Oreholm.Game.KitbagInventory;

/// <summary>Walks with the arrow keys and looks around with the mouse. The camera is a child of the body.</summary>
public sealed class TestCharacterController(Placement cameraTransform) : Component
{
    const float HighestPitch = -55, LowestPitch = 65;

    public required float moveSpeed;

    /// <summary>Degrees for each unit that the mouse moves.</summary>
    public required float lookSpeed;

    Placement Body => Node.Require<Placement>();

    protected override void OnEnable() => StartRoutine(Walk());

    protected override void OnUpdate()
    {
        var turn = Input.PointerMotion * lookSpeed * Clock.TimeScale;
        cameraTransform.LocalAngles = new(Math.Clamp(cameraTransform.LocalAngles.X - turn.Y, HighestPitch, LowestPitch), 0, 0);
        Body.LocalAngles += new Vector3(0, turn.X, 0);
    }

    static Vector3 Flat(Vector3 direction) => Vector3.Normalize(direction with { Y = 0 });

    IEnumerable<Wait> Walk()
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            if (Input.Arrows == Vector2.Zero) continue;
            var way = Flat(cameraTransform.Forward) * Input.Arrows.Y + Flat(cameraTransform.Right) * Input.Arrows.X;
            Body.LocalPosition += Flat(way) * moveSpeed * GameClock.PhysicsStep;
        }
    }
}
