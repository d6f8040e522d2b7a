namespace ZirkPackage.Brasswick;

/// <summary>Takes what a <see cref="UITestScrollDrag"/> drops on it.</summary>
public sealed class UITestScrollDrop : Component, IDropHandler
{
    public void OnDrop(Pointer pointer)
    {
        if (UITestScrollDrag.draggedIndex < 0) return;
        Log.Info($"ok! {UITestScrollDrag.draggedIndex}");
        UITestScrollDrag.draggedIndex = -1;
    }
}
