/*
 * Moves the player and the bot showcases to the stands given by Data.infinityBot, once on enabling
 * and again whenever the gunner positions change. A newly added bot leads to Init instead, which
 * has every showcase set up its model.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Puts the models of the player and the bots on the stands that they will take in battle.</summary>
public sealed class TitleCharControl : Component
{
    public required GunBotShowcase[] _gunBot;
    public required SceneObject _player;
    /// <summary>By stand.</summary>
    public required SceneObject[] _playerPos;

    public void Init() => Array.ForEach(_gunBot, bot => bot.InitModel());

    public void InitPos()
    {
        _player.Position = StandOf(Gunners.Player);
        // Showcases count from 0 but bots count from 1 as gunners, so showcase 0 is gunner 1 and
        // stands at _playerPos[PosOf(1)].
        foreach (var (bot, showcase) in _gunBot.Index()) showcase.Owner.Position = StandOf(bot + 1);
    }

    protected override void OnEnable()
    {
        // Without a game state, nothing is placed and no handler is added.
        if (GameState.Instance is null) return;
        InitPos();
        BGunnerPos.onGunnerPosChange.Listener += InitPos;
        GameState.Instance._onNewBotAdded.Listener += Init;
    }

    protected override void OnDisable()
    {
        BGunnerPos.onGunnerPosChange.Listener -= InitPos;
        GameState.Instance?._onNewBotAdded.Listener -= Init;
    }

    Vector3 StandOf(int gunner) => _playerPos[Data.infinityBot.PosOf(gunner)].Position;
}
