namespace ZirkPackage.Brasswick;

/// <summary>
/// The rising one-line messages of the battle HUD. Each message lifts the list by a line when its time is up, and a
/// line that passes the marker shrinks away.
/// </summary>
public sealed class UIMessageList : UpdatableSingletone<UIMessageList>
{
    const float RisePerSecond = 10;

    public float _messageDuration;
    public float _lineInterval;
    /// <summary>Above the first line, by less than a line.</summary>
    public required SceneObject _lineDisappear;
    public required UiRect _aList;
    public required SlotMessage _messagePrefab;

    readonly Queue<float> _upTiming = [];
    readonly Queue<SlotMessage> _messageList = [];
    float _targetY, _attachY;

    public void SetMessage(string message)
    {
        _upTiming.Enqueue(Clock.Now + _messageDuration);
        SceneObject line = _messagePrefab.Owner.Clone(_aList.Owner);
        line.Require<UiRect>().AnchoredPosition = new Vector2(0, _attachY);
        line.SetActive(true);
        _attachY -= _lineInterval;

        var slot = line.Require<SlotMessage>();
        slot.Init(message);
        _messageList.Enqueue(slot);
    }

    public void Test() => SetMessage($"test {Dice.Int(100, 50_000)}");

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_aList.Owner.Children.Count == 0)
        {
            Rewind();
            return;
        }
        if (_upTiming.TryPeek(out float due) && due <= currentTime)
        {
            _upTiming.Dequeue();
            _targetY += _lineInterval;
        }
        _aList.AnchoredPosition = new(0, Maths.Lerp(_aList.AnchoredPosition.Y, _targetY, deltaTime * RisePerSecond));
        while (_messageList.TryPeek(out SlotMessage? top) && top.Owner.Position.Y > _lineDisappear.Position.Y)
            _messageList.Dequeue().Disappear();
    }

    protected override void DoOnEnable()
    {
        // Lines left from before would lie where the new ones go.
        _aList.Owner.Clear();
        _messageList.Clear();
        _upTiming.Clear();
        Rewind();
    }

    void Rewind() => (_targetY, _attachY, _aList.AnchoredPosition) = (0, 0, Vector2.Zero);
}
