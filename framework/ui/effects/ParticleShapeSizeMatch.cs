namespace ZirkPackage;

/// <summary>Lets the shapes that an effect's particles start in grow with the effect.</summary>
public class ParticleShapeSizeMatch : Component
{
    public PtcSize[] _ptcSize = [];

    public void GrabPtc() =>
        _ptcSize = [.. Owner.GetAllBelow<ParticleEmitter>()
            .Select(each => new PtcSize { _ptc = each, _size = each.ShapeRadius })];

    public void SetSize(float size)
    {
        foreach (var entry in _ptcSize) entry._ptc.ShapeRadius = entry._size * size;
    }

    protected override void OnBuilt() => GrabPtc();

    public struct PtcSize
    {
        public required ParticleEmitter _ptc;
        public float _size;
    }
}
