namespace ZirkPackage.Sample;

/// <summary>Shows each of some costs in both ways: picture with label, and one rich label.</summary>
public sealed class SampleMenuCostUI : Component
{
    public Group[] groups = [];

    protected override void OnStart()
    {
        foreach (Group group in groups) (group.costText.Cost, group.costTextMesh.Cost) = (group.cost, group.cost);
    }

    public sealed class Group
    {
        public Cost cost;
        public CostText costText;
        public CostTextMesh costTextMesh;
    }
}
