/*
 * Builds a bot's body from a gun's model or the normal prefab, then puts the bot's own mesh on it,
 * and does so again on every gunner equipment event while enabled.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A bot's model in the lobby: with its first gun, or unarmed and dull until it is bought.</summary>
public sealed class GunBotShowcase : Component
{
    /// <summary>
    /// Counts bots from 0, so gunner 1 is bot 0 here.
    /// </summary>
    public int _botIndex;
    public required Material _noActiveMat;
    public required SceneObject _normalPrefab;
    public required SceneObject _aShowcase;

    public void InitModel()
    {
        var bot = Lobby.Progress._botStats[_botIndex];
        // An active bot with an empty gun list also gets null, and so the normal prefab.
        var armed = bot is { _isActive: true, _gun: [var first, ..] } ? Data.infinityGun.ModelBot(first) : null;
        var body = _aShowcase.FillObject(armed ?? _normalPrefab)?.GetBelow<InfBotSkinnedMeshReplace>(true);
        body?.ReplaceMesh(_botIndex);
        if (!bot._isActive) body?.ReplaceMaterial(_noActiveMat);
    }

    protected override void OnEnable()
    {
        if (GameState.Instance is null) return;
        InitModel();
        UIInfinityGunnerEquip.onChange.Listener += InitModel;
    }

    protected override void OnDisable() => UIInfinityGunnerEquip.onChange.Listener -= InitModel;
}
