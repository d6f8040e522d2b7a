namespace Engine;

/// <summary>The steps of a component's life, each named like its method without the "On".</summary>
[Flags]
enum LifeSteps
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
}
