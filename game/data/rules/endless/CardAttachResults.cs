namespace ZirkPackage.Brasswick;

/// <summary>How putting a card on a gun ended.</summary>
public static class GunCardAttachResult
{
    public const int Attached = 0;
    public const int CannotEquip = -1;
    public const int SameCardOnGun = -2;
}

/// <summary>How giving a card to a gunner ended.</summary>
public static class ActorCardAttachResult
{
    public const int Attached = 0;
    public const int NotPlayerCard = -1;
    public const int WrongSlot = -2;
    public const int SameCardOnActor = -3;
}
