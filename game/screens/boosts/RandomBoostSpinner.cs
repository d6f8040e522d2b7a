namespace ZirkPackage.Brasswick;

/// <summary>
/// The reel: a strip of the boosts in their order that wraps round, and avoids stopping on the last one won.
/// </summary>
public sealed class RandomBoostSpinner : Component
{
    public const int KindCount = (int)BoostType.Time + 1;

    const int MostDraws = 100;

    public required UiRect _aContents;
    public required int _itemNum;
    public float _ySize = 1324;

    /// <summary>How far the strip backs up before a spin. It overshoots by half as much.</summary>
    public float _preMove = 20;

    public float _timePreMove = 0.5f;

    /// <summary>How many items a spin travels.</summary>
    public required Range _randomRange;

    public float _timeSpin = 3;
    public required ParticleEmitter _fComplete;

    Tween? _seq;
    float _animY;
    Action<int>? _callback;

    float ItemSize => _ySize / _itemNum;

    int KindOnShow => Maths.Round(_aContents.AnchoredPosition.Y / ItemSize) % KindCount;

    public void Init(Action<int> callback) => _callback = callback;

    public void Spin()
    {
        _seq?.Kill();
        _animY = _aContents.AnchoredPosition.Y;
        float end = _animY - DrawTravel() * ItemSize;
        _seq = Tween.InOrder(
                MoveTo(_animY + _preMove, _timePreMove),
                Tween.Call(() => Audio.PlayOneShot("spin")),
                MoveTo(end - _preMove / 2, _timeSpin),
                Tween.Call(Land),
                MoveTo(end + _preMove / 2, _timePreMove),
                MoveTo(end, _timePreMove / 2))
            .Eased(Ease.InOutSine).OwnedBy(Owner).OnUpdate(UpdateSpin);
    }

    public void UpdateSpin() => SetPosition(_animY);

    public void SetPosition(float y) => _aContents.AnchoredPosition = new Vector2(0, Maths.Wrap(y, _ySize));

    public void SetToItem(int itemIndex) => SetPosition(itemIndex * ItemSize);

    protected override void OnEnable()
    {
        _seq?.Kill();
        SetToItem(Dice.Int(0, _itemNum));
    }

    int DrawTravel()
    {
        int lastWon = UserData.Instance._boost.FindLastIndex(stock => stock.IsRandomBoost);
        int travel = _randomRange.PickInt();
        for (int draws = 1; draws < MostDraws && KindAfter(travel) == lastWon; draws++) travel = _randomRange.PickInt();
        return travel;
    }

    int KindAfter(int travel) => ((KindOnShow - travel) % KindCount + KindCount) % KindCount;

    Tween MoveTo(float y, float seconds) => Tween.To(() => _animY, value => _animY = value, y, seconds);

    void Land()
    {
        // The strip is placed after each update, and after a long frame it would still be items away.
        UpdateSpin();
        Till.Ring();
        _fComplete.Emit(1);
        _callback?.Invoke(KindOnShow);
    }
}
