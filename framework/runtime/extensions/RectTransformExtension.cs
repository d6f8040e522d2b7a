/*
 * Changes one coordinate of a UiRect's anchored position by writing back a whole vector; the plain
 * forms replace the coordinate, while the Offset forms add to it, so repeated calls accumulate.
 */
namespace ZirkPackage;

public static class RectTransformExtension
{
    public static void AnchoredPositionX(this UiRect rect, float x) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    public static void AnchoredPositionY(this UiRect rect, float y) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    public static void AnchoredPositionXOffset(this UiRect rect, float xOffset) =>
        rect.AnchoredPosition += new Vector2(xOffset, 0);

    public static void AnchoredPositionYOffset(this UiRect rect, float yOffset) =>
        rect.AnchoredPosition += new Vector2(0, yOffset);
}
