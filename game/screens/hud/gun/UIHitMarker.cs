namespace ZirkPackage.Brasswick;

/// <summary>Answers the player's hits at the reticle, with a flash and a tick.</summary>
public sealed class UIHitMarker : Component
{
    /// <summary>Has a state for each answer.</summary>
    public required Animator _anim;
    public required Answer _blocked, _hit, _weakpoint, _kill;

    Answer? _due;

    protected override void OnEnable() => GameState.Instance._onEnemyHit.Listener += OnEnemyHit;

    protected override void OnDisable() => GameState.Instance._onEnemyHit.Listener -= OnEnemyHit;

    // Pellets and blasts land many hits in one frame, and only the best is answered.
    protected override void OnLateFrame()
    {
        if (_due is null) return;
        _anim.Play(_due.State);
        if (_due.Sound is not null) Audio.PlayOneShot(_due.Sound);
        _due = null;
    }

    void OnEnemyHit(EnemyPart part, int dealerId, float damage, bool isWeakPoint, bool blocked)
    {
        if (dealerId != Damage.ByPlayer) return;
        Answer answer = part._currentHp <= 0 ? _kill : blocked ? _blocked : isWeakPoint ? _weakpoint : _hit;
        if (_due is null || answer.Rank > _due.Rank) _due = answer;
    }

    public sealed class Answer
    {
        public int Rank;
        public required string State;
        [Names(NameKind.Sound)] public string? Sound;
    }
}
