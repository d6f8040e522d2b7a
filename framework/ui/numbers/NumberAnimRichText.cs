namespace ZirkPackage;

/// <summary>A counting number that can wait before it counts, or be set at once.</summary>
public class NumberAnimRichText : NumberAnimText
{
    public float delay;

    public long SetNumber
    {
        set => Aim(value, shown: value);
    }

    protected override float Delay => delay;
}
