namespace ZirkPackage.Brasswick;

/// <summary>The add-ons on the field's grid, as the lobby changes them.</summary>
static class AddOns
{
    public static List<InfinityFieldAddon> Placed => Lobby.Progress._fieldAddon;

    public static List<InfinityFieldAddon> Stored => Lobby.Progress._fieldAddonInventory;

    /// <summary>A copy; the empty record for a free cell.</summary>
    public static InfinityFieldAddon At(ZirkVector2Int cell) =>
        Placed.ElementAtOrDefault(Data.infinityAddOn.IndexOf(cell));

    /// <summary>To be called after any change of the field.</summary>
    public static void Changed()
    {
        Till.MarkSave();
        BInfinityAddOnCell.onCellPosChange.Raise();
        GameState.Instance._onFieldAddonChange.Raise();
    }

    public static void Paint(this InfinityFieldAddon addOn, Image icon, Image background)
    {
        var looks = Data.infinityAddOn;
        (icon.Sprite, icon.Colour) = (looks.Icon(addOn._type), looks.IconColor(addOn._type));
        background.Sprite = looks.BGSprite(addOn._type);
    }
}

// Marks for the parts of a screen that deal with one kind of add-on.
public sealed class UIInfinityBarrierList : Component;

public sealed class UIInfinityFreezeFieldList : Component;

public sealed class BInfinityBarrier : Component;

public sealed class BInfinityFreezeField : Component;
