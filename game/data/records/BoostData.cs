namespace ZirkPackage.Brasswick;

/// <summary>
/// The stock of one boost. Each change returns the record, for the caller to write back into its list.
/// </summary>
[Serializable]
public struct BoostData
{
    public BoostType _type;
    /// <summary>Bought or granted.</summary>
    [Count] public int _remainOfAppointed;
    /// <summary>Won on the spinner; these are used first.</summary>
    [Count] public int _remainOfRandomed;

    public readonly int RemainBoost => _remainOfAppointed + _remainOfRandomed;

    public readonly bool IsRandomBoost => _remainOfRandomed > 0;

    public BoostData ConsumeBoost()
    {
        if (IsRandomBoost) _remainOfRandomed--;
        else if (_remainOfAppointed > 0) _remainOfAppointed--;
        return this;
    }

    public BoostData RemoveRandomBoost() => this = this with { _remainOfRandomed = 0 };

    public BoostData AddRandomBoost(int num) => this = this with { _remainOfRandomed = _remainOfRandomed + num };

    public BoostData AddAppointBoost(int num) => this = this with { _remainOfAppointed = _remainOfAppointed + num };
}
