namespace ZirkPackage.Brasswick;

/// <summary>The rig of a gun bot: it carries the model of the bot's current gun, which does the shooting.</summary>
public sealed class InfinityBot : Component, IRecieveGunState
{
    public required SceneObject _aGun;
    /// <summary>The line of fire, under what the auto-aim turns.</summary>
    public required SceneObject _aFireDirection;
    /// <summary>Takes the gun through equipping and putting away.</summary>
    public required Machine _fsm;
    public required InfinityAutoAim _autoAim;

    public int _botIndex { get; private set; }

    /// <summary>The table row of the gun that was equipped last.</summary>
    public Gun? _gun { get; private set; }

    public GunBotSample? _cGun { get; private set; }

    public InfinityBotStat _stat => InfinityGameData.Instance._botStats[_botIndex];

    /// <summary>Whether it wears the see-through material, which every new model is without.</summary>
    public bool IsSeeThrough { get; private set; }

    public void Init(int botIndex)
    {
        _botIndex = botIndex;
        _fsm.Send("CONTINUE");
        _autoAim.Init(_stat._autoAimDist);
    }

    public void EquipGun()
    {
        _aGun.Clear();
        (_cGun, IsSeeThrough) = (null, false);
        if (_stat._willEquipGun is not { } state) return;

        _gun = Data.gun.GetGun(state._id);
        _cGun = _aGun.FillObject(_gun.ModelBot)?.Get<GunBotSample>();
        _cGun?.Init(this, state, _aFireDirection);
        InfinityGameState.Instance._onBotChangeGun.Raise(_botIndex, state._id);
    }

    /// <summary>Its machine waits for the gun's clip to end; with no gun in hand there is none to wait for.</summary>
    public void UnequipGun()
    {
        if (_cGun is null) OnUnequipEnd();
        else _cGun.Unequip();
    }

    public void OnEquipEnd() => _fsm.Send("CONTINUE");

    public void OnUnequipEnd() => _fsm.Send("CONTINUE");

    /// <summary>A gun that it does not own, or that is not in this battle, is ignored.</summary>
    public void SwitchGun(string id)
    {
        int index = _stat._gun.IndexOf(id);
        if (index < 0 || index == _stat._recentUsedGunIndex) return;
        if (!GameState.Instance._gunStates.TryGetValue(id, out var state)) return;
        (_stat._willEquipGun, _stat._recentUsedGunIndex) = (state, index);
        _fsm.Send("CHANGE_GUN");
    }

    /// <summary>To the next of its guns.</summary>
    public void ChangeGun()
    {
        if (_stat._gun.Count > 1) SwitchGun(_stat._gun[(_stat._recentUsedGunIndex + 1) % _stat._gun.Count]);
    }

    public void ChangeUsableGun() => ChangeGun();

    public void OnGunOverHeat()
    {
        if (Data.infinityGun.FindUsableGun(_stat._gun, out _) is { } id) SwitchGun(id);
    }

    internal void Wear(Material material, bool isSeeThrough)
    {
        if (isSeeThrough == IsSeeThrough || _cGun?._smr is not { } skin) return;
        IsSeeThrough = isSeeThrough;
        skin.ReplaceMaterial(material);
    }
}
