namespace ZirkPackage;

/// <summary>Shows one of several sprites in an image, or none for an index outside them.</summary>
public sealed class ImageSelect
{
    public required Image targetImg;
    public bool setNative;
    public Sprite[] srcImg = [];

    public void Select(int num)
    {
        targetImg.Sprite = srcImg.ElementAtOrDefault(num);
        if (setNative) targetImg.SetNativeSize();
    }
}
