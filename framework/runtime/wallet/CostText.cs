namespace ZirkPackage;

/// <summary>Shows a cost as a picture and a label.</summary>
public struct CostText
{
    public required Image typeImage;
    public required Label costText;
    /// <summary>Amounts in the short form.</summary>
    public bool formatted;

    public readonly Cost Cost
    {
        set
        {
            typeImage.Sprite = PrefZirkPackage.GetSprite(value._type);
            if (!typeImage.KeepAspect) typeImage.SetNativeSize();
            typeImage.Owner.SetActive(typeImage.Sprite is not null);
            if (value._type is CostType.Package or CostType.RealCash) return;
            costText.Text = value._type.IsCurrency() ? value.Amount(formatted) : value.Word ?? "";
        }
    }
}

/// <summary>Shows a cost in one rich label.</summary>
public struct CostTextMesh
{
    public Label? costText;
    /// <summary>Amounts in the short form.</summary>
    public bool formatted;

    public readonly Cost Cost
    {
        set => costText?.Text = value._type switch
        {
            CostType.Package or CostType.RealCash => costText.Text,
            CostType.RewardAd => $"{value.LongSpriteTag()} {value.Word}",
            _ => value._type.IsCurrency() ? value.LongSpriteTag() + value.Amount(formatted) : value.Word ?? "",
        };
    }
}
