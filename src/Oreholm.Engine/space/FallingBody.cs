namespace Oreholm.Engine;

/// <summary>Lets its node's <see cref="Placement"/> fly and fall, until it comes to rest on the ground at height 0.</summary>
public sealed class FallingBody : Component
{
    const float Gravity = 9.81f;

    Vector3 velocity;

    public void AddImpulse(Vector3 impulse) => velocity += impulse;

    protected override void OnEnable() => StartRoutine(Fall(Node.Require<Placement>()));

    IEnumerable<Wait> Fall(Placement place)
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            velocity.Y -= Gravity * GameClock.PhysicsStep;
            place.LocalPosition += velocity * GameClock.PhysicsStep;
            if (place.LocalPosition.Y <= 0) (place.LocalPosition, velocity) = (place.LocalPosition with { Y = 0 }, default);
        }
    }
}
