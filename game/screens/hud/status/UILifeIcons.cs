namespace ZirkPackage.Brasswick;

/// <summary>A slot for each life that a run starts with, filled while that life is left.</summary>
public sealed class UILifeIcons : CountLabel
{
    /// <summary>Of the same length.</summary>
    public required SceneObject[] _slots, _oLife;

    protected override ref ObservableInt Count => ref GameData.Instance._life;

    public override void UpdateUI(int count)
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i].SetActive(i < Data.MaxLife);
            _oLife[i].SetActive(i < count);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UserData.Instance._onBaseUpgradeChange.Listener += OnBaseUpgradeChange;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UserData.Instance._onBaseUpgradeChange.Listener -= OnBaseUpgradeChange;
    }

    void OnBaseUpgradeChange(BasePropType type)
    {
        if (type == BasePropType.Life) UpdateUI(Count.Value);
    }
}
