/*
 * Deals the cards passed to Init, which must run before the screen opens because OnEnable reads
 * the static list. An empty list sends NEXT at once; otherwise a routine reveals the cards,
 * lingers and leaves. When the cards fill every cell, the routine stops after the deal and the
 * back key is the way on.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Deals the cards found in a stage, and moves on by itself unless they fill every cell.</summary>
public sealed class MenuInfinityCardDiscover : MenuWithTween<MenuInfinityCardDiscover>, IMenuManagerEventHandler
{
    const float FirstCardDelay = 0.3f, SecondsPerCard = 0.75f, LingerSeconds = 3;

    static List<InfinityUpgrade> _ulist = [];

    public required BInfinityUpgradeEffect[] _upCards;
    /// <summary>Game seconds during which the back key is ignored.</summary>
    public float _waitMinimumTime;

    float _startTime;

    static MenuInfinityCardDiscover() => Statics.OnReset(() => _ulist = []);

    public static void Init(List<InfinityUpgrade> ulist) => _ulist = ulist;

    public void OnBackEvent()
    {
        // With a start at 10 and a minimum of 2, the key works from 12 on.
        if (IsOpen && Clock.Now >= _startTime + _waitMinimumTime) FsmEntity.Send("NEXT");
    }

    protected override void OnEnable()
    {
        _startTime = Clock.Now;
        foreach (var cell in _upCards) cell.Owner.SetActive(false);
        if (_ulist.Count == 0) FsmEntity.Send("NEXT");
        else Run(Reveal());
    }

    /// <summary>
    /// Ends a reveal that is still running, so its last step cannot act after the screen has
    /// closed.
    /// </summary>
    protected override void OnDisable() => StopRoutines();

    IEnumerator<Wait> Reveal()
    {
        yield return Wait.Frame;
        yield return Wait.RealSeconds(FirstCardDelay);
        foreach (var wait in BInfinityUpgradeEffect.Deal(_upCards, _ulist, SecondsPerCard)) yield return wait;
        if (_ulist.Count >= _upCards.Length) yield break;
        yield return Wait.RealSeconds(LingerSeconds);
        // Takes the same path as the back key, so its checks on the open menu and the minimum time
        // apply here too.
        OnBackEvent();
    }
}
