namespace Engine.Canvas;

/// <summary>Nothing of this object or its subtree is drawn or hit outside its upright rectangle.</summary>
public sealed class UiClip : Component;
