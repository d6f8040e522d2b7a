namespace Engine.Physics;

/// <summary>Where a ray or a moving sphere met a collider; the distance is how far it had come, in metres.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
