namespace Pulp.Physics;

/// <summary>Told, in the physics step, when one of its object's solid colliders starts touching another.</summary>
public interface ICollisionBeginHandler
{
    void OnCollisionBegin(Collision collision);
}

/// <summary>Told when a begun solid contact ends (also when either side leaves the world).</summary>
public interface ICollisionEndHandler
{
    void OnCollisionEnd(Collision collision);
}

/// <summary>Told when a collider enters one of its object's triggers, or its object's collider enters a trigger.</summary>
public interface ITriggerBeginHandler
{
    void OnTriggerBegin(Collider other);
}

/// <summary>Told when a begun trigger contact ends (also when either side leaves the world).</summary>
public interface ITriggerEndHandler
{
    void OnTriggerEnd(Collider other);
}
