namespace ZirkPackage;

/// <summary>A marker for scenes that are not meant to be the first. It does nothing.</summary>
public sealed class JumpTo0Scene : Component;
