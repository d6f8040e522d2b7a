namespace ZirkPackage.Brasswick;

/// <summary>A row of the table of endless hordes: groups to draw from, with a weight that follows the stage.</summary>
public sealed class InfinityEnemyTrack : ModelList<InfinityEnemyTrack>
{
    /// <summary>Each listed track's weight at the current stage, in table order.</summary>
    public static List<float> weightTable = [];
    public static List<InfinityEnemyTrack> currentTrack = [];

    public Curve _weightCurve = Curve.Constant(0);
    public required Node[] _nodes;
    /// <summary>Never drawn, but others may refer to it.</summary>
    public bool _exceptOfList;

    static InfinityEnemyTrack() => Statics.OnReset(() => (weightTable, currentTrack) = ([], []));

    public static void MakeWeightTable(int difficult) =>
        weightTable = [.. list.Select(track => track._weightCurve.Evaluate(difficult))];

    public static InfinityEnemyTrack GetRandomTrack(out int trackIndex) =>
        list[trackIndex = Utility.GetRandSelect(weightTable)];

    public static List<InfinityEnemyTrack> MakeTrack(int size, int difficult) =>
        [.. Enumerable.Range(0, size).Select(_ => GetRandomTrack(out _))];

    public override void Assign()
    {
        if (!_exceptOfList) base.Assign();
    }

    public Node GetRandomNode(out int nodeIndex) =>
        _nodes[nodeIndex = Utility.GetRandSelect(Array.ConvertAll(_nodes, node => node._weight))];

    /// <summary>A group of one kind of enemy.</summary>
    public struct Node()
    {
        public required Enemy _enemy;
        public int _amount;
        /// <summary>By stage, a factor on the amount.</summary>
        public Curve _amountCurve = Curve.Constant(1);
        public float _weight = 1;
    }
}
