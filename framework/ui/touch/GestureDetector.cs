/*
 * Measures the pointer's travel from where the drag began, in units of 1% of the viewport's
 * height, and raises one direction. OnBeginDrag rearms it, OnDrag and OnEndDrag both test the
 * travel, and the first slide raised blocks further tests until the next drag.
 */
namespace ZirkPackage;

/// <summary>Turns a drag on its element into at most one slide, in one of four directions.</summary>
public sealed class GestureDetector : PointerRelay, IDragHandler
{
    const float SlideShareOfHeight = 0.01f;
    const float BandInSlides = 3;

    public ZirkAction OnSlideUp;
    public ZirkAction OnSlideDown;
    public ZirkAction OnSlideLeft;
    public ZirkAction OnSlideRight;

    Vector2 dragStartPos;
    float slideDistance;
    bool isEventOccur;

    public void OnBeginDrag(Pointer pointer) => (isEventOccur, dragStartPos) = (false, pointer.Position);

    public void OnDrag(Pointer pointer)
    {
        if (!isEventOccur) CheckSlide(pointer);
    }

    public void OnEndDrag(Pointer pointer) => OnDrag(pointer);

    public void CheckSlide(Pointer pointer)
    {
        var slide = (pointer.Position - dragStartPos) / slideDistance;
        // With a height of 1000 a unit is 10 pixels: travel (5, 12) raises up, (40, 5) raises
        // right, and (40, 40) raises nothing, as both axes reach the band.
        if (Math.Abs(slide.X) < BandInSlides)
        {
            if (Math.Abs(slide.Y) > 1) Raise(slide.Y > 0 ? OnSlideUp : OnSlideDown);
        }
        else if (Math.Abs(slide.Y) < BandInSlides)
        {
            Raise(slide.X > 0 ? OnSlideRight : OnSlideLeft);
        }
    }

    public void OnEventOccur() => isEventOccur = true;

    protected override void OnCreate() => slideDistance = Viewport.Size.Y * SlideShareOfHeight;

    void Raise(ZirkAction slide)
    {
        OnEventOccur();
        slide.Raise();
    }
}
