namespace ZirkPackage.Brasswick;

/// <summary>Puts the bots on their stands, and lets the player see through one that is in the way.</summary>
public sealed class InfinityBotManager : UpdatableSingletone<InfinityBotManager>
{
    /// <summary>Degrees to either side beyond which the bots on that side fade.</summary>
    const float FadeYaw = 50;
    const float EntranceHeight = 1.75f;

    public required InfinityBot[] _bots;
    /// <summary>The bots' usual material, then each one's see-through material.</summary>
    public required Material[] _mat;

    bool isInited;

    static InfinityGameData Progress => InfinityGameData.Instance;

    public void InitManager()
    {
        isInited = true;
        for (int index = 0; index < _bots.Length; index++)
        {
            if (Progress._botStats[index]._isActive) Deploy(index);
        }
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!isInited) return;
        float yaw = Maths.SignedDegrees(Player.Instance!._aRotHorizontal.LocalEuler.Y);
        for (int index = 0; index < _bots.Length; index++)
        {
            int side = Math.Sign(Progress._botStats[index]._posIndex - Progress._playerStats._posIndex);
            bool isInTheWay = side * yaw > FadeYaw;
            _bots[index].Wear(_mat[isInTheWay ? 1 + index : 0], isInTheWay);
        }
    }

    void Deploy(int index)
    {
        var (rig, record) = (_bots[index].Owner, Progress._botStats[index]);
        var standPoint = InfinityGameState.Instance._currentPlayerPos!;
        (rig.Position, rig.Rotation) = (standPoint.GetPosition(record._posIndex), standPoint.Owner.Rotation);
        _bots[index].Init(index);
        if (record._gun.Count > 0)
            ParticleSpawner.Instance!.Spawn(
                "fEnterFriend", rig.Position + Vector3.UnitY * EntranceHeight, rig.Rotation, 1);
    }
}
