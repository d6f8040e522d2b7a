namespace ZirkPackage.Brasswick;

/// <summary>A row of the table of gun bundles.</summary>
public sealed class PackageGoods : ModelList<PackageGoods>
{
    public required string[] _guns;
    public Cost _cost;
}
