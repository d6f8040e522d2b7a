namespace ZirkPackage.Brasswick;

/// <summary>The gun in the player's hands, as the rig and the controls see it.</summary>
public interface IGun
{
    void InputFireBegin();

    void InputFireEnd();

    void InputDuckBegin();

    void InputDuckEnd();

    /// <summary>One shot, whatever the cadence and the magazine say.</summary>
    void Fire();

    /// <summary>Aiming down the sights begins or ends.</summary>
    void SubAction(bool isInSubAction);

    void Walk(bool isInWalk);

    void Reload();

    /// <summary>The gun has been raised, and is ready.</summary>
    void Equip();

    /// <summary>Begins to lower the gun.</summary>
    void Unequip();

    int GetFullBullet();

    int GetCurrentBullet();

    BulletType GetBulletType();

    /// <summary>Draws the recoil of one shot, in degrees right and up.</summary>
    Vector2 GetFireRecoil();

    /// <summary>How far a shot may stray in the present stance: the reticle's spread.</summary>
    Vector2 GetRecoilSize();

    /// <summary>Where the eye is at the hip, in the model's own space.</summary>
    Vector3 GetHeadPos();

    /// <summary>Where the eye is behind the sights, in the model's own space.</summary>
    Vector3 GetAimedHeadPos();

    void Init(GunState gunState, IRecieveGunState recieveGunState, SceneObject fireDirection);
}
