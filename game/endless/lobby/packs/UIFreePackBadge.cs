namespace ZirkPackage.Brasswick;

/// <summary>Marks the way to the card packs while a free one is waiting, which a new player has nothing else to spend on.</summary>
public sealed class UIFreePackBadge : LobbyWidget
{
    public required SceneObject _badge;

    public override void UpdateUI() => _badge.SetActive(BRandomCardPackageFree.FreeLeft > 0);
}
