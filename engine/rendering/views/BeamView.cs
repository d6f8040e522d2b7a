namespace Engine.Rendering;

/// <summary>A straight band between two objects, wherever they move.</summary>
public sealed class BeamView : RibbonView
{
    /// <summary>Its own object when left out.</summary>
    public SceneObject? From;
    public SceneObject? To;

    protected override int PointCount => To.IsAlive() ? 2 : 0;

    protected override Vector3 PointAt(int index) => (index == 0 ? From ?? Owner : To!).Position;
}
