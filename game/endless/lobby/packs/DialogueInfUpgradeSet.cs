namespace ZirkPackage.Brasswick;

/// <summary>Deals the cards of a pack, which are in the inventory already, and waits for the player.</summary>
public sealed class DialogueInfUpgradeSet : LobbyScreen<DialogueInfUpgradeSet>
{
    const float SecondsPerCard = 0.15f;

    static List<InfinityUpgrade> _ulist = [];

    public required BInfinityUpgradeEffect[] _upCards;

    static DialogueInfUpgradeSet() => Statics.OnReset(() => _ulist = []);

    /// <summary>Runs before it closes.</summary>
    public Action? _callback { get; set; }

    public static void Init(List<InfinityUpgrade> ulist) => _ulist = ulist;

    public override void OnBackEvent()
    {
        _callback?.Invoke();
        base.OnBackEvent();
    }

    protected override void OnEnable()
    {
        foreach (var cell in _upCards) cell.Owner.SetActive(false);
        Run(BInfinityUpgradeEffect.Deal(_upCards, _ulist, SecondsPerCard).Prepend(Wait.Frame).GetEnumerator());
    }

    protected override void OnDisable() => StopRoutines();
}
