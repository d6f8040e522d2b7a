namespace Engine;

/// <summary>The frame loop.</summary>
public static class World
{
}
